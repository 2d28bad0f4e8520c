namespace Kiro.Game;

/// <summary>The song table.</summary>
public class SongDataKTBCollection() : TextTable<SongDataKTBData>(columns: 9)
{
    /// <summary>The song with this id, or else the first song.</summary>
    public SongDataKTBData? GetSongDataBySongDataID(int i_songDataID) => FindOrFirst(song => song.SongDataID == i_songDataID);

    /// <summary>Despite its name this takes a song id. An unknown one gives "".</summary>
    public string GetSongNameByLevelDataID(int i_levelDataID) => Find(song => song.SongDataID == i_levelDataID)?.SongName ?? "";

    public SongDataKTBData? GetTutorialSong() => this[0];

    // Column 4 is free for the table's editors.
    protected override SongDataKTBData Read(TableRow row) => new()
    {
        SongDataID = row.Int(0),
        SongName = row.Text(1),
        SongType = row.Name<SongDataType>(2),
        Singer = row.Text(3),
        LinkMp3 = row.Text(5),
        LinkJson = row.Text(6),
        BPM = row.Int(7),
        Version = row.Int(8),
    };
}
