/*
 * Holds the README's stated judgement windows to the game's own tuning. A regular expression takes
 * three millisecond figures from the prose, and each offset, divided by the normal speed and
 * multiplied by 1000, must round to its figure.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiro.Game.Tests;

public sealed partial class JudgementWindowTests
{
    [Fact]
    public void The_readmes_windows_are_those_judged_at_the_normal_speed_of_every_shipped_level()
    {
        var readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.md"));
        var sentence = Windows().Match(readme);
        Assert.True(sentence.Success, "the README no longer gives the windows as it did");

        using var game = new TestGame();
        var tuning = GamePlayConstant.instance;
        // Group 0 is the whole match, so the figures start at group 1, in the order SICK, GOOD,
        // BAD.
        Assert.Equal(
            sentence.Groups.Values.Skip(1).Select(milliseconds => int.Parse(milliseconds.Value, CultureInfo.InvariantCulture)),
            [.. new[] { tuning.SICK_OFFSET, tuning.GOOD_OFFSET, tuning.BAD_OFFSET }
                .Select(units => (int)MathF.Round(units / JudgementWindows.NormalSpeed * 1000))]);

        var table = new LevelDataKTBCollection();
        table.SetDataFromText(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "levels.csv")));
        Assert.NotEmpty(table);
        // The offsets are distances, so the milliseconds hold for a level only if it runs at this
        // speed.
        Assert.All(table, level => Assert.Equal(JudgementWindows.NormalSpeed, level.SpeedNormal));
    }

    [GeneratedRegex(@"within\s+(\d+)\s+ms\s+is\s+SICK,\s+within\s+(\d+)\s+ms\s+GOOD\s+and\s+within\s+(\d+)\s+ms\s+BAD")]
    private static partial Regex Windows();
}
