namespace Kiro.Game;

/// <summary>The funnel events that this installation has sent, in the order it sent them.</summary>
public sealed class FTUETrackingSavedData : StorageDataBase
{
    public List<string> firedEvents = [];

    public FTUETrackingSavedData() => saveName = "framework_ftue";
}
