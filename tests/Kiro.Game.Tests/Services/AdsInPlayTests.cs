/*
 * Plays the game's screens with a chosen AdFault in the local ad service and checks that rewards,
 * restarts and returns come out right. Playing sets the fault while the game is starting and then
 * begins a chart. WatchUntilRewarded does the shared work for the three rewarded videos: press,
 * recover if the first video failed, press again, and wait for the reward. The last two tests
 * concern the ad card itself, its hold on the input and its absence during a song.
 */
using static Kiro.Game.GUIName;

namespace Kiro.Game.Tests;

/// <summary>Ads as a player meets them, on the game's own screens.</summary>
public class AdsInPlayTests
{
    private const string NoAds = "No ads available, please try again later!";

    /// <summary>
    /// Built from the enum, so a new fault joins all the theories that use it.
    /// </summary>
    public static TheoryData<AdFault> Faults => [.. Enum.GetValues<AdFault>()];

    private static Chart OneNote => new Chart().Tap(TypeAnim.Left, at: 1).EndAt(2);

    private static Chart ManyNotes => new Chart().Run(count: 200, from: 1, every: 0.2);

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_five_times_claim_pays_once_whatever_the_first_video_does(AdFault fault)
    {
        using var game = Playing(OneNote, fault);
        game.PlayToResult();

        WatchUntilRewarded(game, "Claim x5", fault, () => game.Record.coin > 0);
        // The long run gives a second payment time to arrive before the total is compared: five
        // times 150 is 750.
        game.Run(20);

        Assert.Equal(5 * 150, game.Record.coin);
        Assert.True(game.Shows(GUI_UIMainMenuNewHandler));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_revive_resumes_the_song_where_it_stopped_whatever_the_first_video_does(AdFault fault)
    {
        using var game = Playing(ManyNotes, fault);
        game.WaitFor(GUI_UIEndGameHandler);
        // Read before the video, as the song must go on from this point and not from its
        // beginning.
        var stoppedAt = game.PlayTime;

        WatchUntilRewarded(game, "Revive", fault, () => !game.Shows(GUI_UIEndGameHandler));
        game.WaitForPlay();

        Assert.Equal(stoppedAt, game.PlayTime, tolerance: 0.1);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_video_unlocks_and_starts_its_song_once_whatever_the_first_video_does(AdFault fault)
    {
        using var game = TestGame.AtMenu(arrange: starting => starting.Local.Ads.Fault = fault);
        // The player may own levels at the start, so the checks look only at what was added beyond
        // this count.
        var owned = game.Record.m_FreeLevels.Count;

        WatchUntilRewarded(game, "Video", fault, () => game.Record.m_FreeLevels.Count > owned);
        game.WaitForPlay();

        Assert.Equal(LevelManager.instance.currentLevel!.LevelDataID, Assert.Single(game.Record.m_FreeLevels.Skip(owned)));
        Assert.Single(JournalEntry.ReadEvents(game.Folder), entry => entry.Name == "level_start");
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Restart_and_home_happen_once_whatever_the_interstitial_does(AdFault fault)
    {
        using var game = Playing(ManyNotes, fault);
        // Lifts the session limit, so that an interstitial may come up on Restart and Home.
        AdHelper.Instance.maxSessionBetweenInterstitial = 0;
        game.RunTo(0.5);

        game.Press(Key.Escape);
        game.Click("Restart");
        // Play time below zero shows that the song has begun again; from the first run it was
        // already past 0.5.
        game.RunUntil(() => game.PlayTime < 0, limitSeconds: 10);
        game.WaitForPlay();
        game.Press(Key.Escape);
        game.Click("Home");

        game.WaitFor(GUI_UIMainMenuNewHandler, limitSeconds: 5);
    }

    [Fact]
    public void A_card_takes_the_input_and_its_escape_does_not_reach_the_screen_behind()
    {
        using var game = TestGame.AtMenu();
        GUIManager.instance.ShowGUI(GUI_UISettingsHandler);
        game.WaitFor(GUI_UISettingsHandler);
        game.Run(1);
        // Found before the card opens, so that the click can aim at the place of the control
        // behind it.
        var behind = game.FindControl("Music")!;

        AdHelper.Instance.TestInterstitial();
        game.Step();
        game.Click(behind);
        game.Press(Key.Escape);
        game.Run(1);

        Assert.Null(game.Local.Ads.Card);
        // Had the click reached Music, this would be false. Had Escape gone on past the card, the
        // settings would have closed, since they take the back key.
        Assert.True(game.Record.isEnableBGSound);
        Assert.True(game.Shows(GUI_UISettingsHandler));
    }

    [Fact]
    public void A_return_during_a_song_shows_no_card()
    {
        using var game = TestGame.Playing(ManyNotes);

        game.World.SetMinimised(true);
        game.World.SetMinimised(false);
        game.Step(2);

        Assert.Null(game.Local.Ads.Card);
    }

    private static TestGame Playing(Chart chart, AdFault fault)
    {
        var game = TestGame.AtMenu(arrange: starting => starting.Local.Ads.Fault = fault);
        game.Play(game.LevelOf(chart));
        return game;
    }

    /// <summary>
    /// Presses a video button; after a failure, checks that nothing was granted, mends the network and presses again.
    /// </summary>
    private static void WatchUntilRewarded(TestGame game, string button, AdFault fault, Func<bool> isRewarded)
    {
        game.Click(button);
        if (fault != AdFault.None)
        {
            game.Run(2);
            game.Local.Ads.Fault = AdFault.None;
            // Six more seconds with the fault gone must not grant anything by themselves; the
            // reward needs a second press.
            game.Run(6);
            Assert.False(isRewarded());
            // Only NoFill and LoadError bring up the notice. It has to be dismissed before the
            // button can be pressed again.
            Assert.Equal(fault is AdFault.NoFill or AdFault.LoadError, game.Texts.Contains(NoAds));
            if (game.Texts.Contains(NoAds))
            {
                game.Click("OK");
            }

            game.Click(button);
        }

        game.RunUntil(isRewarded, limitSeconds: 6);
        // Across both attempts the journal holds one show event, so a failed first video must not
        // have logged its own.
        Assert.Single(JournalEntry.ReadEvents(game.Folder), entry => entry.Name == "rewarded_video_show");
    }
}
