/*
 * Checks the screen that follows a win or a defeat: what is recorded and when, what each way out
 * pays, and how videos, interstitials and revives change that. Won and Lost bring a game to the
 * screen, the tests press its buttons, and then read coins, stars and scores from the record.
 * Several tests run a few seconds first, because the buttons and stars do not all appear at once.
 * Repeated presses get special care, since a reward must be paid once however often a button is
 * pressed.
 */
using static Kiro.Game.Tests.ScreenPlay;

namespace Kiro.Game.Tests;

public class ResultScreenTests
{
    /// <summary>
    /// Names the clip that the music channel holds, whether or not it is playing, or gives null
    /// when there is none.
    /// </summary>
    private static string? Music => SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!.Clip?.Name;

    [Fact]
    public void A_win_keeps_the_score_at_once_and_the_coins_and_stars_on_leaving()
    {
        using var game = Won();
        Assert.Equal((80, 0, 1), (game.Record.GetLevelScore(LevelId), game.Record.coin, game.Record.totalLevelsPlayed));
        Assert.Equal("Win", FTUETrackingGlobalVariables.location);
        // The way out is held back at first, so a player cannot leave with the plain reward before
        // seeing the offer. The click that follows therefore has to wait for the button.
        Assert.Null(game.FindControl("No, thanks"));

        game.Click("No, thanks");

        Assert.True(game.Shows(Menu) && !game.Shows(Result) && !game.Shows(GUIName.GUI_UIMainGameHandler));
        Assert.Equal((150, 3), (game.Record.coin, game.Record.GetLevelStar(LevelId)));
        Assert.Equal(1, game.CountOf(ProductGameTrackingConst.Event.LEVEL_REACH));
    }

    [Fact]
    public void The_video_pays_five_times_and_presses_during_the_count_pay_nothing_more()
    {
        using var game = Won();
        game.Run(3);

        game.Click("Claim x5");
        game.WatchVideo();
        // The reward is being counted up at this point, and both buttons are pressed again to try
        // for a second payment.
        game.Click("Claim x5");
        game.Click("No, thanks");
        game.Run(0.8);
        Assert.Null(game.Local.Ads.Card);
        game.WaitFor(Menu, limitSeconds: 1);

        // Five times the win's 150 is 750. Another claim, or the plain reward on top, would give
        // more.
        Assert.Equal((750, "+750"), (game.Record.coin, ResultView.coinEarnedText.Text));
    }

    [Fact]
    public void Five_times_a_reward_past_the_largest_balance_fills_it_rather_than_wrapping_round_to_a_loss()
    {
        using var game = TestGame.AtMenu(record => record.coin = 1000);
        var level = game.LevelOf(Short);
        // Five times a quarter of the largest long is already too large, even before the 1000
        // coins held are added, so both the reward and the balance have to stop at long.MaxValue.
        level.MoneyEarnedNormal = long.MaxValue / 4;
        game.Play(level);
        game.PlayToResult();
        game.Run(3);

        game.Click("Claim x5");
        game.WatchVideo();
        game.WaitFor(Menu, limitSeconds: 2);

        Assert.Equal((long.MaxValue, $"+{long.MaxValue}"), (game.Record.coin, ResultView.coinEarnedText.Text));
    }

    [Fact]
    public void A_second_press_while_the_interstitial_is_on_its_way_pays_nothing_more()
    {
        using var game = Won();
        game.Run(3);
        game.AllowAds();
        // The position is taken once and the pointer is fed directly, so the second press lands
        // even if the first has hidden or disabled the button. No frame is asked for between the
        // two.
        var point = game.FindControl("No, thanks")!.Owner.ScreenCenter();

        for (var press = 0; press < 2; press++)
        {
            game.Feed.PointerDown(InputFeed.Mouse, point);
            game.Feed.PointerUp(InputFeed.Mouse, point);
        }

        game.RunUntil(() => game.Local.Ads.Card is not null, limitSeconds: 1);
        Assert.False(game.Shows(Menu));
        game.CloseAd();
        Assert.True(game.Shows(Menu));
        Assert.Equal(150, game.Record.coin);
    }

    [Fact]
    public void A_worse_play_shows_its_own_stars_and_leaves_the_best_in_the_record()
    {
        using var game = Won();
        var level = LevelManager.instance.currentLevel!;
        game.Run(4);
        Assert.Equal(3, LitStars());
        game.Click("No, thanks");

        game.Play(level);
        // An error of 0.125 s earns 5 points a note in place of 20, so the same chart gives 20
        // where the first play gave 80.
        game.PlayToResult(error: () => 0.125);
        game.Run(4);
        Assert.Equal(("20", 1), (ResultView.scoreText.Text, LitStars()));
        game.Click("No, thanks");

        Assert.Equal((80, 3), (game.Record.GetLevelScore(LevelId), game.Record.GetLevelStar(LevelId)));

        static int LitStars() => ResultView.resultStars.starImages.Count(star => star.Sprite == Icons.StarOn);
    }

    [Theory]
    [InlineData(GameplayMode.BattleMode, "No, thanks", true)]
    [InlineData(GameplayMode.StoryMode, "Home", false)]
    public void Declining_the_revive_offers_coins_for_the_part_played(GameplayMode mode, string wayOut, bool pays)
    {
        using var game = Lost(mode);
        Assert.Contains("89%, more to finish", game.Texts);

        game.Click("No, thanks");
        game.Run(3);
        // The offer is a share of the win's 150 coins: with 89% left to finish, 11% is 16.5, shown
        // as 16. Both modes show it, but story mode has no "No, thanks" and pays nothing.
        Assert.Contains("+16", game.Texts);
        Assert.Equal(pays, game.FindControl("No, thanks") is not null);
        game.Click(wayOut);

        Assert.True(game.Shows(Menu));
        Assert.Equal(pays ? 16 : 0, game.Record.coin);
    }

    [Fact]
    public void A_revive_resumes_the_song_and_the_game_over_music_never_starts_over_it()
    {
        // All five notes are missed by about 2 s, which brings the defeat, and the rest of the
        // song up to 20 s is left for the revive.
        using var game = TestGame.Playing(new Chart().Run(5, from: 1, every: 0.25).EndAt(20));
        game.WaitFor(Result);
        var song = Music;

        game.Click("Revive");
        game.WatchVideo();
        // Long enough for game over music still on its way from the defeat to show itself on the
        // music channel.
        game.Run(8);

        Assert.True(Gameplay.instance.player.IsStarted && !game.Shows(Result));
        Assert.Equal((5, song), (game.Display.battleProcess.Value, Music));
    }

    [Fact]
    public void The_sixth_defeat_offers_only_the_way_on()
    {
        using var game = Lost();
        // Without ads a revive needs no video, so the loop can press the button and wait for the
        // next defeat.
        LevelManager.instance.enableNoAds = true;
        for (var revive = 0; revive < 5; revive++)
        {
            game.Click("Revive");
            game.WaitFor(Result);
        }

        game.Run(5);

        Assert.Null(game.FindControl("Revive") ?? game.FindControl("No, thanks"));
        // The revives count down to 0, and six defeats in one song add a single play to the
        // record.
        Assert.Equal((0, 1), (Gameplay.instance.reviveCount, game.Record.totalLevelsPlayed));
        Assert.Equal(SoundManager.instance.bgGameOverSound!.Name, Music);
        game.Click("Continue");
        Assert.Contains("Claim x5", game.Texts);
    }

    [Theory]
    [InlineData(AdFault.NoFill, true)]
    [InlineData(AdFault.ClosedEarly, false)]
    public void Without_a_whole_video_there_is_no_revive_and_the_offer_stays(AdFault fault, bool isTold)
    {
        // The fault is set before the game starts, so it already holds for the first video asked
        // for. A missing ad is explained to the player; one the player closed early is not.
        using var game = TestGame.AtMenu(arrange: starting => starting.Local.Ads.Fault = fault);
        game.Play(game.LevelOf(Hopeless));

        game.Click("Revive");
        game.Run(3);

        Assert.Equal(isTold, game.Texts.Contains("No ads available, please try again later!"));
        Assert.True(game.Shows(Result) && Gameplay.instance.IsPaused);
    }
}
