/*
 * Reads a 22-column text table of songs and finds songs by id or position. TextTable calls Read
 * for each non-empty line after the headers and gives up on the whole table at a line with too few
 * cells.
 */
namespace Kiro.Game;

/// <summary>The content tool's song table. Play reads <see cref="SongDataKTBCollection"/>.</summary>
public class SongDataCollection() : TextTable<SongDataData>(columns: 22)
{
    public string GetSongNameByID(long _ID) => GetSongDataByID(_ID)?.songName ?? "";

    /// <summary>
    /// Scans in row order, so the first of two rows with one id wins; null when no row matches or
    /// no table loaded.
    /// </summary>
    public SongDataData? GetSongDataByID(long _ID) => Find(song => song.ID == _ID);

    /// <summary>
    /// Null for an empty table, because the indexer checks its range.
    /// </summary>
    public SongDataData? GetSongFirstSongData() => this[0];

    protected override SongDataData Read(TableRow row) => new()
    {
        ID = row.Long(0),
        ocmID = row.Long(1),
        songName = row.Text(2),
        linkMidi = row.Text(3),
        linkMP3 = row.Text(4),
        linkConfig = row.Text(5),
        linkVisualConfig = row.Text(6),
        unlockType = row.Int(7),
        coinToUnlock = row.Int(8),
        nextSongID = row.Int(9),
        version = row.Int(10),
        realDifficulty = row.Int(11),
        singer = row.Text(12),
        SFXGroup = row.Text(13),
        genre = row.Text(14),
        themeVisual = row.Text(15),
        themeNoVisual = row.Text(16),
        Difficulty = row.Int(17),
        SpeedMC = row.Int(18),
        ocm_id_v3 = row.Text(19),
        OCMv3_url = row.Text(20),
        songcardID = row.Text(21),
    };
}
