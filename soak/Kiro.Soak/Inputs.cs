namespace Kiro.Soak;

internal static class Inputs
{
    public static void Run(Soak soak) => soak.Fault("not written yet");
}
