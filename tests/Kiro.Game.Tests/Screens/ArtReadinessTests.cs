using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

/// <summary>On a machine slow to rasterise, the window shows whole frames only: what is not ready is not shown either.</summary>
public sealed class ArtReadinessTests
{
    /// <summary>How long each picture takes, here: as on a busy machine, but within what a frame may be held back for.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(0.4);

    [Fact]
    public void A_first_launch_shows_its_app_open_card_the_song_loading_screen_and_tap_prompt_only_with_their_art()
    {
        FrameRenderer frames = null!;
        using var game = new TestGame(arrange: starting =>
        {
            frames = starting.ShowFrames();
            starting.Host.RasterisingTime = Slow;
        });
        var seen = new HashSet<string>();

        game.RunUntil(() =>
        {
            See("the app-open card", game.Local.Ads.Card is not null);
            See("the song's loading screen", GUIManager.instance.IsShowed(GUIName.GUI_UILoadingInGameHandler) && !game.World.IsHeld);
            See("the tap prompt", Gameplay.InstanceOrNone?.uiMainGame is { } display && display.tutorialTap.IsActive);
            return seen.Contains("the tap prompt");
        });

        Assert.Equal(["the app-open card", "the song's loading screen", "the tap prompt"], seen);
        Assert.Equal(0, frames.DrawsBeforeArt);
        Assert.InRange(frames.FramesHeldBack, 3 * Slow.TotalSeconds * 60, int.MaxValue);

        void See(string what, bool isUp)
        {
            if (isUp && game.LastShown != FrameShown.HeldBack)
            {
                seen.Add(what);
            }
        }
    }

    [Fact]
    public void Rows_that_scroll_into_the_song_list_are_shown_only_with_their_pictures()
    {
        FrameRenderer frames = null!;
        using var game = TestGame.AtMenu(arrange: starting =>
        {
            frames = starting.ShowFrames();
            starting.Host.RasterisingTime = Slow;
        });
        var firstSongs = Titles;

        game.Scroll(6);

        Assert.NotEmpty(Titles.Except(firstSongs));
        Assert.Equal(0, frames.DrawsBeforeArt);
        Assert.NotEqual(0, frames.FramesHeldBack);
    }
}
