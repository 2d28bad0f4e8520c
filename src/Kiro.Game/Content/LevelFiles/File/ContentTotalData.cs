namespace Kiro.Game;

/// <summary>A level file. Of its three layers of notes, the game plays <see cref="gameData"/>.</summary>
public class ContentTotalData
{
    public ContentRawData? midiData;
    public ContentRawData? drumData;
    public ContentRawData? gameData;
}
