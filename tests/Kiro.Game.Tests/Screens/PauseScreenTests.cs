/*
 * Checks the pause screen: how it is opened by key or by leaving the window, and what Resume,
 * Restart and Home do from it. Paused gives most button tests a song stopped after one hit, while
 * Leave and ComeBack send the window's minimise and focus changes in a set order. The tests
 * compare play time, score, bar and judgements before and after, because nothing in the song may
 * move while the screen is up. Where ads matter, they are allowed first and then blocked or made
 * to fail for one reason at a time.
 */
using static Kiro.Game.Tests.ScreenPlay;

namespace Kiro.Game.Tests;

public class PauseScreenTests
{
    public enum Reason
    {
        NoAdsCheat,
        ListedVersion,
        Offline,
    }

    public enum Leaving
    {
        Minimised,
        ToAnotherWindow,
        MinimisedAndToAnotherWindow,
    }

    public enum Moment
    {
        Countdown,
        Defeat,
        Result,
    }

    [Fact]
    public void Resume_goes_on_from_where_play_stood()
    {
        using var game = Paused();
        var stood = game.PlayTime;
        Assert.Equal("PauseGame", GameTrackingGlobalVariables.location);
        // Two seconds on the pause screen must not count. Three seconds pass in all before the
        // check, yet play time may grow by one.
        game.Run(2);

        game.Click("Resume");
        game.Run(1);

        Assert.Equal(stood + 1, game.PlayTime, tolerance: 0.02);
        Assert.Equal("Gameplay", GameTrackingGlobalVariables.location);
    }

    [Theory]
    [InlineData(AdFault.None)]
    [InlineData(AdFault.ShowError)]
    public void Restart_waits_for_the_interstitial_to_close_or_fail(AdFault fault)
    {
        using var game = Paused();
        game.AllowAds();
        game.Local.Ads.Fault = fault;

        game.Click("Restart");
        Assert.False(game.Shows(GUIName.GUI_UIPauseHandler));
        // While the interstitial is open the old score of 20 must still stand, which shows that
        // the restart has not run yet. When the ad fails to show there is nothing to wait for, so
        // that row is not held to this.
        Assert.True(fault != AdFault.None || game.Display.score == 20);
        game.CloseAd();
        game.WaitForPlay();

        // A fresh play starts with no score and the bar in the middle, at 5.
        Assert.Equal((0, 5), (game.Display.score, game.Display.battleProcess.Value));
        Assert.Equal(fault == AdFault.None ? 1 : 0, game.CountOf(ProductGameTrackingConst.Event.INTERSTITIAL_SHOW));
    }

    [Theory]
    [InlineData(Reason.NoAdsCheat)]
    [InlineData(Reason.ListedVersion)]
    [InlineData(Reason.Offline)]
    public void Home_is_reached_at_once_when_no_interstitial_may_be_asked_for(Reason reason)
    {
        using var game = Paused();
        game.AllowAds();
        // The version is listed in each row, but reduceIS is set for ListedVersion alone, so each
        // row leaves one reason against the ad.
        LevelManager.instance.remoteConfigVersionsCheck.Add(App.Version);
        AdHelper.Instance.reduceIS = reason == Reason.ListedVersion;
        LevelManager.instance.enableNoAds = reason == Reason.NoAdsCheat;
        Network.Simulated = reason == Reason.Offline ? Reachability.None : null;

        game.Click("Home");

        Assert.True(game.Shows(Menu));
        Assert.Equal("Mainmenu", GameTrackingGlobalVariables.location);
        Assert.Equal(0, game.CountOf("fullads_show_enter"));
    }

    [Fact]
    public void Home_lets_go_of_the_songs_samples_and_the_menu_music_plays_again_once_decoded()
    {
        using var game = Paused();
        var music = SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!;
        // The clip is held from before leaving, since the channel has moved on to the menu music
        // by the time its samples are checked.
        var song = music.Clip!;

        game.Click("Home");
        game.WaitFor(Menu);
        game.RunUntil(() => music.IsPlaying, limitSeconds: 1);

        Assert.False(song.IsLive);
        Assert.True(music.Clip == SoundManager.instance.bgMainMenuSound && music.Clip is { IsLive: true, Frames: > 0 });
    }

    [Theory]
    [InlineData(Leaving.Minimised)]
    [InlineData(Leaving.ToAnotherWindow)]
    [InlineData(Leaving.MinimisedAndToAnotherWindow)]
    public void Leaving_the_window_mid_song_pauses_it_as_the_button_does_and_nothing_is_judged_until_resume(Leaving how)
    {
        // The note is one frame from the miss line when the player leaves.
        using var game = TestGame.Playing(new Chart().Tap(TypeAnim.Left, at: 2).EndAt(20));
        // The note at 2 s is still unjudged at 2.15 s, so a few frames of play after the player
        // leaves would turn it into a miss.
        game.RunTo(2.15);

        Leave(game, how);
        game.Run(5);
        ComeBack(game, how);
        game.Step();

        Assert.True(GUIManager.instance.IsShowingOrShowed(GUIName.GUI_UIPauseHandler));
        Assert.Equal("PauseGame", GameTrackingGlobalVariables.location);
        Assert.Equal("cancel", SoundManager.instance.GetAudioSource(SoundManager.EFFECT_CHANNEL)!.Clip!.Name);
        Assert.False(SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!.IsPlaying);
        // Five seconds away have changed nothing: the clock stands at 2.15 s and the bar at its
        // opening 5.
        Assert.Equal((2.15, 5f), (Math.Round(game.PlayTime, 3), game.Display.battleProcess.Value));
        Assert.Empty(game.Judgements);

        game.Click("Resume");
        // Once resumed, the note runs past the miss line and is judged a single time, so the pause
        // put the miss off without losing it.
        game.RunTo(2.3);
        Assert.Equal([ScoreTier.SHIT], game.Judgements);
    }

    [Theory]
    [InlineData(Moment.Countdown)]
    [InlineData(Moment.Defeat)]
    [InlineData(Moment.Result)]
    public void Leaving_the_window_opens_no_pause_screen_where_the_pause_button_cannot_be_pressed(Moment moment)
    {
        using var game = moment switch
        {
            Moment.Defeat => Lost(),
            Moment.Result => Won(),
            _ => TestGame.AtMenu(),
        };
        // The other two moments come ready-made from Lost and Won; the countdown has to be reached
        // by stopping as soon as the play screen shows.
        if (moment == Moment.Countdown)
        {
            game.Choose(game.LevelOf(Short));
            game.RunUntil(() => game.Shows(GUIName.GUI_UIMainGameHandler));
        }

        Leave(game, Leaving.MinimisedAndToAnotherWindow);
        ComeBack(game, Leaving.MinimisedAndToAnotherWindow);
        game.Run(1);

        Assert.False(GUIManager.instance.IsShowingOrShowed(GUIName.GUI_UIPauseHandler));
        // Leaving must not stop the countdown either: the song still has to start by itself, with
        // no Resume.
        if (moment == Moment.Countdown)
        {
            game.WaitForPlay();
            game.Run(1);
            Assert.True(Gameplay.instance.player.IsStarted);
        }
    }

    [Fact]
    public void A_song_that_its_countdown_starts_while_the_player_is_in_another_window_waits_at_its_start()
    {
        using var game = TestGame.AtMenu();
        game.Choose(game.LevelOf(Short));
        game.RunUntil(() => game.Shows(GUIName.GUI_UIMainGameHandler));

        // Focus is lost during the countdown, when no pause screen may open. It has to open once
        // the song starts, because the player is still away.
        game.World.SetFocused(false);
        game.RunUntil(() => game.Shows(GUIName.GUI_UIPauseHandler), limitSeconds: 6);
        var stood = game.PlayTime;
        game.Run(3);
        game.World.SetFocused(true);
        game.Run(1);

        // Play time must match exactly, with no tolerance, both through the wait and for a second
        // after focus returns, since coming back does not resume the song by itself.
        Assert.Equal(stood, game.PlayTime);
        Assert.Empty(game.Judgements);
        game.Click("Resume");
        game.PlayToResult();
        Assert.Equal(80, game.Display.score);
    }

    /// <summary>As the window reports it: a minimised window loses the keyboard too, before or after.</summary>
    private static void Leave(TestGame game, Leaving how)
    {
        // Each test excludes the other single case, so MinimisedAndToAnotherWindow passes both and
        // sends the minimise before the loss of focus.
        if (how != Leaving.ToAnotherWindow)
        {
            game.World.SetMinimised(true);
        }

        if (how != Leaving.Minimised)
        {
            game.World.SetFocused(false);
        }
    }

    private static void ComeBack(TestGame game, Leaving how)
    {
        if (how != Leaving.ToAnotherWindow)
        {
            game.World.SetMinimised(false);
        }

        if (how != Leaving.Minimised)
        {
            game.World.SetFocused(true);
        }
    }

    /// <summary>
    /// The tap at 1 s scores 20, which the restart test relies on, and the end at 20 s leaves
    /// plenty of song to go on with. The caller must dispose of the game returned.
    /// </summary>
    private static TestGame Paused()
    {
        var game = TestGame.Playing(new Chart().Tap(TypeAnim.Up, at: 1).EndAt(20));
        game.TapAt(1, TypeAnim.Up);
        game.Press(Key.Escape);
        game.WaitFor(GUIName.GUI_UIPauseHandler, limitSeconds: 1);
        return game;
    }
}
