/*
 * Plays each level of the shipped table three times in one game: by the default player, by a
 * sloppy one, and by nobody. The result screen is left each time before the next play starts.
 */
namespace Kiro.Game.Tests;

/// <summary>Every shipped level, played through. Each difficulty is a class of its own so that they run side by side.</summary>
public abstract class ShippedLevelTests(DifficultyType difficulty)
{
    public static TheoryData<int> Levels
    {
        get
        {
            // The test cases are listed before any game runs, so the table is read from its file
            // and not from LevelManager.
            var table = new LevelDataKTBCollection();
            table.SetDataFromText(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "levels.csv")));
            return [.. table.Select(level => level.LevelDataID)];
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Perfect_play_earns_three_stars_sloppy_play_wins_and_no_play_loses(int levelId)
    {
        using var game = TestGame.AtMenu();
        LevelManager.instance.enableNoAds = true;
        var level = LevelManager.LevelTable.GetLevelDataByLevelDataID(levelId)!;

        game.Play(level, difficulty);
        game.PlayToResult();
        // Heads must be SICK; UNKNOWN is the tick of a held note.
        Assert.DoesNotContain(game.Judgements, tier => tier is not (ScoreTier.SICK or ScoreTier.UNKNOWN));
        game.Click("No, thanks");
        Assert.Equal(3, game.Record.GetLevelStar(levelId));

        game.Play(level, difficulty);
        // Seeding with the level's id makes a failing run repeatable.
        game.PlayToResult(Bot.Sloppy(0.035, seed: levelId));
        // Revive is offered after a defeat, so its absence shows a win.
        Assert.Null(game.FindControl("Revive"));
        game.Click("Claim x5");
        game.WaitFor(GUIName.GUI_UIMainMenuNewHandler);

        game.Play(level, difficulty);
        game.Click("Revive", limitSeconds: 60);
    }

    public sealed class Easy() : ShippedLevelTests(DifficultyType.Easy);

    public sealed class Normal() : ShippedLevelTests(DifficultyType.Normal);

    public sealed class Hard() : ShippedLevelTests(DifficultyType.Hard);
}
