/*
 * Checks how a song row leads into play: by free start, by coins, by rewarded video, and with an
 * interstitial on the way. Tests set a price and a balance, press a button, and compare coins,
 * m_FreeLevels and the logged events. A press takes effect after a short delay, and several tests
 * use that gap to change something or press something else. The steps between a click and the next
 * Run or wait must therefore stay in order.
 */
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

public class SongRowTests
{
    /// <summary>
    /// At 300 coins, a balance of 299 is the nearest miss and 300 just enough.
    /// </summary>
    private static readonly TestLevel ForSale = new("For Sale", UnlockType.UNLOCK_BY_COIN_AND_ADS, Price: 300);

    [Fact]
    public void A_row_offers_the_ways_in_of_its_unlock_rule()
    {
        // GetValues returns the rules in the order of their numbers, so the list below must have
        // one entry for each in that order. A new unlock rule needs a new entry.
        using var game = Open([.. Enum.GetValues<UnlockType>().Select(way => new TestLevel(way.ToString(), way, Price: 10))]);
        game.Scroll(4);

        // An empty string stands for a row with no button at all, as the first and the last rule
        // give.
        Assert.Equal(["", "Play", "Buy", "Video", "Buy Video", ""], Songs.Select(song => string.Join(' ', song.WaysIn())));
    }

    [Fact]
    public void A_bought_song_is_played_at_the_chosen_difficulty_and_its_row_shows_the_stars_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = TestGame.AtMenu(record => record.coin = 300, folder))
        {
            game.Tap("Tab BATTLE");
            game.Tap("Search");
            game.Type("salt");
            game.Step();
            var song = Assert.Single(Songs);
            var badges = new List<Sprite?>();
            // The difficulties form a ring: the first step reaches the hard one, the second goes
            // past the end to easy, and "Easier" goes back over the end to hard, which is then
            // played.
            foreach (var arrow in (string[])["Harder", "Harder", "Easier"])
            {
                game.Tap(arrow);
                badges.Add(song.currModeDifficultImg.Sprite);
            }

            Assert.Equal([song.ImgDifficult, song.ImgEasy, song.ImgDifficult], badges);

            game.Click("Buy");
            game.WaitForPlay();
            // The song costs the whole 300, and the difficulty picked in the row has to reach the
            // game.
            Assert.Equal((0, DifficultyType.Hard), (game.Record.coin, LevelManager.instance.currentDifficulty));
            Assert.Single(game.Events("fn_song_start_unlock_Coin"));
            Assert.Single(game.Events("fn_song_start_tab_BATTLE"));

            game.PlayToResult();
            game.Click("No, thanks");
            game.WaitFor(GUIName.GUI_UIMainMenuNewHandler);
            game.Run(1);
            // The tabs are hidden during a search, so finding one shows that the search was closed
            // on the way back to the menu.
            Assert.NotNull(game.FindControl("Tab NEW"));
            AssertOwnedAndMastered();
        }

        using var restarted = TestGame.AtMenu(folder: folder);
        restarted.Tap("Tab BATTLE");
        AssertOwnedAndMastered();

        // Runs before and after the restart, so the purchase, the difficulty and the stars are
        // shown to be both applied and saved.
        static void AssertOwnedAndMastered()
        {
            var song = Song("Salt and Rope");
            Assert.Equal(["Play"], song.WaysIn());
            Assert.Same(song.ImgDifficult, song.currModeDifficultImg.Sprite);
            Assert.True(song.levelInfor.star3Toggle.m_on!.IsActive);
        }
    }

    [Fact]
    public void Only_a_video_that_is_watched_to_its_end_unlocks_a_song()
    {
        using var game = Open([ForSale]);

        game.Click("Video");
        game.RunUntil(() => game.Local.Ads.Card is not null);
        game.Tap(AdCard.CloseButton);
        Assert.Empty(game.Record.m_FreeLevels);

        // The advert that was closed early is spent, so the second try waits until another is
        // ready.
        game.RunUntil(AdHelper.Instance.IsRewardVideoAvailable);
        game.Click("Video");
        game.WatchAd();
        game.WaitForPlay();
        Assert.Equal([1], game.Record.m_FreeLevels);
        // Two videos were opened but one event is expected, because the one that was broken off
        // does not count.
        Assert.Single(game.Events(ProductGameTrackingConst.Event.REWARDED_VIDEO_SHOW));
        Assert.Single(game.Events("fn_song_start_unlock_RV"));
    }

    [Theory]
    [InlineData("Buy", "Not enough cash to unlock")]
    [InlineData("Video", "No ads available, please try again later!")]
    public void A_way_in_that_is_closed_says_so_and_changes_nothing(string way, string message)
    {
        // One coin is missing and no advert can be had, so both ways in are closed whichever case
        // runs.
        using var game = Open(() => SetLevels(ForSale), record => record.coin = 299, AdFault.NoFill);

        game.Tap(way);

        Assert.Contains(message, game.Texts);
        Assert.Equal(299, game.Record.coin);
        Assert.Empty(game.Record.m_FreeLevels);
    }

    [Fact]
    public void Coins_that_go_while_the_press_effect_runs_are_missed_when_the_song_is_charged()
    {
        using var game = Open([ForSale], record => record.coin = 300);

        game.Click("Buy");
        // The balance was enough at the click, but one coin goes before the charge. It has to be
        // checked again at that moment, or the song would be had for 299.
        game.Record.AddCoin(-1);
        game.Run(1);

        Assert.Contains("Not enough cash to unlock", game.Texts);
        Assert.Equal(299, game.Record.coin);
        Assert.Empty(game.Record.m_FreeLevels);
    }

    [Theory]
    [InlineData("Tab BATTLE")]
    [InlineData("Tab FREE")]
    [InlineData("Play")]
    [InlineData("Skins")]
    public void The_pressed_level_alone_is_bought_and_started_whatever_is_pressed_next(string next)
    {
        // After the first purchase 700 coins are left, and "Dearer" costs 900. Had it been bought
        // in place of the pressed song, 100 would be left.
        using var game = Open(
            [ForSale, new("Free"), ForSale with { Name = "Dearer", Price = 900, Tab = "BATTLE" }], record => record.coin = 1000);

        game.Click("Buy");
        game.Click(next);
        game.WaitForPlay();

        Assert.Equal((700, 1), (game.Record.coin, LevelManager.instance.currentLevel!.LevelDataID));
        // Level 1 was bought and level 2 is free; level 3, the dear one, must not be there.
        Assert.Equal([1, 2], game.Record.m_FreeLevels.Order());
        Assert.Single(game.Events(ProductGameTrackingConst.Event.LEVEL_START));
        Assert.False(game.Shows(GUIName.GUI_UIUSkinHandler));
    }

    [Theory]
    [InlineData("Play", null, "FreeSong")]
    [InlineData("Wheel", "Close wheel", "Spin")]
    [InlineData("Daily", "Close daily", "DailyReward")]
    public void An_interstitial_that_is_due_comes_at_its_placement(string first, string? second, string placement)
    {
        using var game = Open([new("Free")]);
        game.FrameSeconds = 0.5;
        // The long wait makes an interstitial due. At half a second a frame it takes 900 frames,
        // after which the normal frame length returns for the clicks.
        game.Run(450);
        game.FrameSeconds = 1.0 / 60;

        game.Click(first);
        // Wheel and daily reward get their advert on closing, so these cases need a second click,
        // while "Play" needs one.
        if (second is not null)
        {
            game.Run(1);
            game.Click(second);
        }

        game.WatchAd();

        Assert.Single(game.Events($"fn_fullads_show_{placement}"));
        Assert.Single(game.Events(ProductGameTrackingConst.Event.INTERSTITIAL_SHOW));
        // A level may start only in the "Play" case; the two screens must show their advert
        // without starting one.
        Assert.Equal(second is null ? 1 : 0, game.Events(ProductGameTrackingConst.Event.LEVEL_START).Count);
    }
}
