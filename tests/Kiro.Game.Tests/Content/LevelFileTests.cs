/*
 * Checks how level JSON becomes playable notes, parameters and a maximum score, and how a folder
 * of level files becomes a list of levels. Build wraps the given notes in a whole document and
 * returns the level, or null when it was refused. The constructor adds GamePlayConstant to the
 * world before any level is built.
 */
using System.Globalization;

namespace Kiro.Game.Tests;

public sealed class LevelFileTests : IDisposable
{
    private readonly TestWorld world = new();

    public LevelFileTests() => world.Add(new GamePlayConstant());

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Played_notes_are_kept_in_order_of_time_in_any_locale(string locale)
    {
        // German writes decimals with a comma and Turkish changes the case of the letter i, so
        // both number parsing and name matching are put at risk.
        CultureInfo.CurrentCulture = new CultureInfo(locale);

        var level = Build("""
            {"name": "KIRO_1", "block": 1, "timeAppear": 10.5, "param": "p:null-bg:Week1", "unknown": true},
            {"name": "kiro", "block": 20, "timeAppear": 10, "param": "", "notes": [{"timeAppear": 15.25}, {"timeAppear": 10.5}]},
            {"name": "drum", "timeAppear": 0.5}, {"timeAppear": 0.6}, null
            """)!;

        // The note at 10 comes first though it is listed second. Its length runs to its latest
        // child, 15.25 − 10 = 5.25, even though that child is not the last one.
        Assert.Equal(
            [(10f, 20, LevelData.NoteData.Type.Long, 5.25f), (10.5f, 1, LevelData.NoteData.Type.Short, 0.1f)],
            level.noteList.Select(note => (note.timeAppear, (int)note.location, note.type, note.duration)));
        Assert.Equal([(10.5f, "p:null-bg:Week1")], level.param.Select(change => (change.timeAppear, change.param)));
        // 128.9 is cut to 128, not rounded.
        Assert.Equal((128, 4), (level.bpm, level.lpb));
        Assert.Equal(10.5 + 0.1 + 2, level.endOfSongTime, 1e-4);
    }

    /// <summary>
    /// Twelve notes give more than 12 × 16 = 192, so the score outgrows the count. 19 lines at 4 a
    /// beat are 4.75 beats, of which 4 count. With no lines per beat only the note's own 16 is
    /// left, and a hold that runs backwards gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 4, 208)]
    [InlineData(60, 0, 4, 1440)]
    [InlineData(1, 19, 4, 520)]
    [InlineData(1, 19, 0, 16)]
    [InlineData(1, -16, 4, 0)]
    public void The_maximum_score_counts_the_players_notes_and_whole_held_beats(int notes, int heldLines, int lpb, float expected)
    {
        // Only the first child sets the held lines, 59 − 40 = 19. Counting to the second, 400,
        // would give 90 beats.
        var children = heldLines == 0 ? "" : $$"""{"num": {{40 + heldLines}}, "timeAppear": 2}, {"num": 400, "timeAppear": 3}""";
        var note = $$"""{"name": "kiro", "block": 10, "num": 40, "timeAppear": 1, "notes": [{{children}}]},""";

        var level = Build(string.Concat(Enumerable.Repeat(note, notes)) + """{"name": "kiro", "block": 9}""", lpb)!;

        Assert.Equal(expected, level.maxScoreLevel);
    }

    [Theory]
    [InlineData("""{"name": "drum"}""")]
    [InlineData("""{"name": "kiro", "timeAppear": 3601}""")]
    [InlineData("""{"name": "kiro", "timeAppear": -1e999}""")]
    [InlineData("""{"name": "kiro", "timeAppear": "NaN"}""")]
    [InlineData("""{"name": "kiro", "notes": [{"timeAppear": 1e9}]}""")]
    [InlineData("""{"name": "kiro", "notes": [null]}""")]
    [InlineData("""{"name": "kiro" """)]
    public void A_level_that_cannot_be_played_fails_the_build(string notes) => Assert.Null(Build(notes));

    [Fact]
    public void Packed_levels_are_named_after_their_files_and_all_but_the_first_two_cost_coins()
    {
        using var content = new TempFolder();
        var levels = Directory.CreateDirectory(content["LevelAssets/Levels"]).FullName;
        foreach (var name in new[] { "02.Noon", "01.Sunrise-hard", "Dusk" })
        {
            File.WriteAllText(Path.Combine(levels, name + ".json"), "{}");
        }

        using var packed = new TestWorld(contentFolder: content.Path);
        var generator = new LevelGenerator();

        generator.AutoLoadData();
        // The second call must not add the levels again or shift their IDs.
        generator.AutoLoadData();

        Assert.Equal(
            [(1, "Sunrise", 0), (2, "Noon", 0), (3, "Dusk", 500)],
            generator.levelAssets.Select(level => (level.ID, level.name, level.coinToUnlock)));
    }

    private static LevelData? Build(string notes, int lpb = 4)
    {
        var level = new LevelData();
        var calledBack = false;
        // The text starts with a byte order mark and gives LPB as a decimal such as 4.0; both must
        // be accepted.
        var text = "\uFEFF" + $$$"""{"gameData": {"BPM": 128.9, "LPB": {{{lpb}}}.0, "notes": [{{{notes}}}]}}""";

        var isBuilt = level.CreateLevelFromJsonOnly(text, () => calledBack = true);

        Assert.Equal(isBuilt, calledBack);
        return isBuilt ? level : null;
    }
}
