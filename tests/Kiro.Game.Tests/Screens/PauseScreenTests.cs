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

    [Fact]
    public void Resume_goes_on_from_where_play_stood()
    {
        using var game = Paused();
        var stood = game.PlayTime;
        Assert.Equal("PauseGame", GameTrackingGlobalVariables.location);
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
        Assert.True(fault != AdFault.None || game.Display.score == 20);
        game.CloseAd();
        game.WaitForPlay();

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
        var song = music.Clip!;

        game.Click("Home");
        game.WaitFor(Menu);
        game.RunUntil(() => music.IsPlaying, limitSeconds: 1);

        Assert.False(song.IsLive);
        Assert.True(music.Clip == SoundManager.instance.bgMainMenuSound && music.Clip is { IsLive: true, Frames: > 0 });
    }

    private static TestGame Paused()
    {
        var game = TestGame.Playing(new Chart().Tap(TypeAnim.Up, at: 1).EndAt(20));
        game.TapAt(1, TypeAnim.Up);
        game.Press(Key.Escape);
        game.WaitFor(GUIName.GUI_UIPauseHandler, limitSeconds: 1);
        return game;
    }
}
