namespace Kiro.Game;

/// <summary>Native calls that only the other mobile platform needs. On Android there is nothing behind them.</summary>
public class OrvaliNativeBinding
{
    public static void PlaySoundInSilentMode()
    {
    }

    public static void FixAudio()
    {
    }

    public static bool CheckPushPermision() => true;
}
