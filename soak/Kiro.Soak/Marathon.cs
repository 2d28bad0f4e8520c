namespace Kiro.Soak;

internal static class Marathon
{
    public static void Run(Soak soak) => soak.Fault("not written yet");
}
