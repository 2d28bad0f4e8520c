/*
 * Drives the cheat panel of the development build through its buttons and checks the effect on the
 * running game, its record and its saved files. Most tests start from DevBuild.AtCheats, which
 * opens the game with the panel showing; one starts the shipped game to show that the panel cannot
 * be reached there. Several first bring about the state that a cheat should undo, since its
 * absence afterwards would otherwise prove nothing.
 */
namespace Kiro.DevTools.Tests;

public class CheatTests
{
    [Fact]
    public void Every_fifth_hidden_tap_opens_the_panel()
    {
        using var game = DevBuild.AtCheats();
        // The panel is open at the start, so it has to go before the taps can show that they bring
        // it back.
        game.Click("close");

        game.TapHiddenControl(times: 4);
        Assert.DoesNotContain("Cheats", game.Texts);
        game.TapHiddenControl(times: 1);
        Assert.Contains("Cheats", game.Texts);
    }

    [Fact]
    public void The_shipped_game_has_no_way_to_the_cheats()
    {
        using var game = TestGame.AtMenu();

        // Both ways in are tried: the hidden control does not exist, and asking the manager for
        // the panel by name is refused.
        Assert.Null(game.FindControl(CheatPanelBuilder.HiddenControl));
        Assert.False(GUIManager.instance.ShowGUI(GUIName.GUI_UICheatHandler));
    }

    [Fact]
    public void Auto_play_finishes_a_song_with_only_sick()
    {
        using var game = DevBuild.AtCheats();
        game.Click("Auto play");
        game.Click("close");

        game.Play(LevelManager.LevelTable.First(level => level.LevelDataID == 1017), DifficultyType.Hard);
        game.WaitFor(GUIName.GUI_UIEndGameHandler);

        // The ticks of a held note score without a tier.
        game.Judgements.RemoveAll(tier => tier == ScoreTier.UNKNOWN);
        // Guards the next check, which a song with a single judgement would pass as well.
        Assert.True(game.Judgements.Count > 100);
        Assert.Equal([ScoreTier.SICK], game.Judgements.Distinct());
    }

    [Fact]
    public void Coins_songs_and_ads_change_at_once()
    {
        using var game = DevBuild.AtCheats(record => record.coin = 1234);

        game.Click("Add coins");
        // The button adds 5000 to the 1234 that the record starts with.
        Assert.Contains("6234", game.Texts);
        game.Click("Reset coins");
        Assert.DoesNotContain("6234", game.Texts);
        Assert.Equal(0, game.Record.coin);

        var locked = game.Texts.Count(text => text == "Play");
        game.Click("Unlock all songs");
        Assert.True(game.Texts.Count(text => text == "Play") > locked);

        // The banner has to be there first, or its absence after the click would say nothing about
        // the cheat.
        game.RunUntil(() => Scene.Find<BannerStrip>() is not null);
        game.Click("No ads");
        Assert.Equal((true, null), (LevelManager.instance.enableNoAds, Scene.Find<BannerStrip>()));
        game.Click("No ads");
        game.RunUntil(() => Scene.Find<BannerStrip>() is not null && !LevelManager.instance.enableNoAds, limitSeconds: 1);
    }

    [Fact]
    public void Cleared_data_stays_cleared_after_the_game_has_saved_and_quit()
    {
        // The folder outlives the first game, so that its files can be read after the game is
        // disposed and then used by a second one.
        using var folder = new TempFolder();
        using (var game = DevBuild.AtCheats(record => record.coin = 1234, folder))
        {
            // Records an event before the clearing. If it were still held in memory, saving on
            // exit could bring it back into the preferences checked below.
            GameTrackingManager.Funnel.OpenUISpin();
            game.Click("Clear data");
            Assert.True(game.Record.IsFreeLevel(LevelManager.LevelTable.GetTutorialLevel()!));
        }

        Assert.DoesNotContain(FTUEGameTrackingConst.Event.OPEN_UISPIN, File.ReadAllText(folder["prefs.json"]));
        using var restarted = new TestGame(folder);
        // A new player's coins instead of 1234, and the mark of a first start, show that the old
        // record did not return.
        Assert.Equal((new KiroUserData().coin, true), (restarted.Record.coin, restarted.Record.isFirstTimePlay));
    }

    [Fact]
    public void One_running_test_at_a_time_can_be_the_override()
    {
        using var game = DevBuild.AtCheats();
        Prefs.SetText(ABTestManagerBase.StoredTestKey, """{ "abName": "coin_reward" }""");
        game.Click("A/B tests");
        game.Run(1);
        var view = GUIManager.instance.GetGUI<UICheat>(GUIName.GUI_UICheatHandler)!;
        var rows = Scene.FindAll<CheatABTest>().ToArray();
        var (twoOptions, threeOptions, decided) = (rows[0], rows[1], rows[2]);

        game.Click(threeOptions.overrideToggle);
        game.Click(threeOptions.toggleChooseC);
        game.Click(threeOptions.toggleChooseB);
        // B was clicked after C and replaces it: one row has one choice.
        Assert.Equal([false, true, false], threeOptions.listChooseToggles.Select(toggle => toggle.IsOn));

        // Takes the override away from threeOptions, as the rows checked below show.
        game.Click(twoOptions.overrideToggle);
        game.Click(twoOptions.toggleChooseC);
        game.Click(decided.overrideToggle);

        // The index is still 1 although C was clicked last, and the click on the decided test did
        // not take the override over.
        Assert.Equal(("first_song", "1"), (view.cachedOverrideABTestModel?.abName, view.cachedOverrideFocusOptIdx));
        Assert.Equal([twoOptions], rows.Where(row => row.overrideToggle.IsOn || row.gOChooseOverrideAB.IsActive));
        // Being the current test is separate from being the override: threeOptions keeps the first
        // after losing the second.
        Assert.Equal([threeOptions], rows.Where(row => row.currentToggle.IsOn));
        Assert.Equal(["Option C: high"], game.Texts.Where(text => text.StartsWith("Option C")));

        // A recycled row does not carry the override to its next test.
        twoOptions.Init(view, null, new ABTestModel { abName = "other", state = "RUN" });
        Assert.False(twoOptions.overrideToggle.IsOn);
    }
}
