namespace Kiro.Game;

/// <summary>One row of the song table.</summary>
public class SongDataKTBData
{
    public int SongDataID;
    public string SongName = "";
    public string SongType = "";
    public string Singer = "";

    // Each link is a web address, or a path inside the content folder.
    public string LinkMp3 = "";
    public string LinkJson = "";

    public int BPM;

    /// <summary>Raising this makes the game fetch the song's audio and notes again.</summary>
    public int Version;

    public SongDataType GetSongDataType() => EnumText.ByName<SongDataType>(SongType) ?? SongDataType.KTBOriginal;
}
