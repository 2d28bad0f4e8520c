namespace Kiro.Soak;

internal static class Kills
{
    public static void Run(Soak soak) => soak.Fault("not written yet");
}
