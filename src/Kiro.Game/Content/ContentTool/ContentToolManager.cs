namespace Kiro.Game;

/// <summary>The game's content tool: it works on the older song table, and announces new content.</summary>
public sealed class ContentToolManager : ContentToolManagerBase<SongDataCollection, SongDataData>
{
    public override bool SetData(string configText)
    {
        var isInstalled = base.SetData(configText);
        if (isInstalled)
        {
            MessageBus.Annouce(new Message(MessageBusType.UPDATE_CONTENT_TOOL_CONFIG));
        }

        return isInstalled;
    }
}
