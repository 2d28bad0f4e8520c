namespace Kiro.Soak;

internal static class RandomPlay
{
    public static void Run(Soak soak) => soak.Fault("not written yet");
}
