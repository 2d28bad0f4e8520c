namespace Kiro.Game;

/// <summary>How a song is being played. Analytics sends the member's name.</summary>
public enum SongMode
{
    Normal,
    Endless,
}
