namespace Kiro.Game;

/// <summary>Where the player started a song from. Analytics sends the member's name.</summary>
public enum SongStartPlacement
{
    SongList,
    Tutorial,
    Story,
    Search,
    Result,
}
