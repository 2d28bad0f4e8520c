/*
 * Keeps one flag in Prefs as 1 or 0 and flushes each write; any number but 1 reads as false.
 */
namespace Kiro.Game;

/// <summary>The stored choice of graphics quality.</summary>
public sealed class Option
{
    private const string Key = "HDGraphicOn";

    public bool HDGraphicOn
    {
        get => Prefs.GetInt(Key) == 1;
        set
        {
            Prefs.SetInt(Key, value ? 1 : 0);
            Prefs.Flush();
        }
    }
}
