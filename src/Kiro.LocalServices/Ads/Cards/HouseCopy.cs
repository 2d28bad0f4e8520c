/*
 * Supplies the wording for house cards, a tip or a song, from two counters that start at random
 * places and move on by one. PeekSong and NextSong read the same counter, so a peek names the song
 * that the next call returns while the level table stays the same.
 */
namespace Kiro.LocalServices;

/// <summary>What house ads say: the game's tips and songs, each in turn from a random start.</summary>
internal sealed class HouseCopy
{
    private static readonly string[] Tips =
    [
        "Play with D F J K, or with the arrow keys.",
        "Hit more than 10 in a row for extra points.",
        "Past 50 in a row, every hit counts double.",
        "Hold a long note to its end to score the tail.",
        "Tapping an empty lane counts as a miss.",
        "Faded notes are your rival's. Let them fall.",
        "Press Escape to pause a song.",
        "A harder difficulty pays more coins.",
        "The lucky wheel's free spin keeps coming back.",
        "Drop by every day for your daily reward.",
    ];

    private int tip = Rng.Range(0, Tips.Length);
    /// <summary>
    /// Not yet an index, as the table's size is known only when PeekSong reads it and takes the
    /// remainder: with 7 levels, 23 picks index 2.
    /// </summary>
    private int song = Rng.Range(0, short.MaxValue);

    public string NextTip() => Tips[tip++ % Tips.Length];

    public SongPitch NextSong()
    {
        var pitch = PeekSong();
        song++;
        return pitch;
    }

    /// <summary>What <see cref="NextSong"/> is going to answer.</summary>
    public SongPitch PeekSong()
    {
        LevelDataKTBData[] levels = [.. ConfigManager.InstanceOrNone?.GetConfig<LevelDataKTBCollection>() ?? []];
        return levels.Length > 0 ? SongPitch.Of(levels[song % levels.Length]) : SongPitch.Game;
    }
}
