/*
 * Passes text to the engine's log at the level the caller names, as long as a flag that starts out
 * true is set.
 */
namespace Kiro.Game;

/// <summary>A log that can be switched off.</summary>
public static class Development
{
    private static readonly WorldLocal<bool> Active = new(() => true);

    public static bool isActiveLog => Active.Value;

    public static void SetActiveLog(bool isActive) => Active.Value = isActive;

    public static void Log(string s, LogLevel type = LogLevel.Info)
    {
        if (!isActiveLog)
        {
            return;
        }

        switch (type)
        {
            // Assert messages are dropped even while the log is on.
            case LogLevel.Assert:
                break;
            case LogLevel.Info:
                Engine.Log.Info(s);
                break;
            case LogLevel.Warning:
                Engine.Log.Warning(s);
                break;
            // A level without a case above is logged as an error, not lost.
            default:
                Engine.Log.Error(s);
                break;
        }
    }
}
