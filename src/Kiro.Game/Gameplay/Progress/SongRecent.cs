/*
 * Holds one entry of the player's recent list, which `KiroUserData` keeps as `m_LevelRecent`.
 */
namespace Kiro.Game;

public class SongRecent
{
    public string? SongTab;
    public int SongId;
}
