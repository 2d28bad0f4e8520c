/*
 * Plays the game with a frame renderer attached and checks what a player would really see while
 * pictures are still being drawn. Two tests slow the rasteriser, so that frames have to be held
 * back; the other two give each frame all its art but make the frames long and uneven. A held-back
 * frame puts nothing new in the window, so the tests skip it when they record what was shown. The
 * helpers at the end run the uneven frames, read the loading bar from the picture's pixels and
 * work out an element's real opacity.
 */
using System.Globalization;
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

/// <summary>On a machine slow to rasterise, the window shows whole frames only: what is not ready is not shown either.</summary>
public sealed class ArtReadinessTests
{
    /// <summary>How long each picture takes, here: as on a busy machine, but within what a frame may be held back for.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(0.4);

    /// <summary>Frame lengths, in seconds, of a machine with more busy processes than cores: long, and never two alike.</summary>
    private static readonly double[] LoadedFrames = [1.0 / 60, 0.12, 1.0 / 30, 0.25, 1.0 / 45, 0.07];

    /// <summary>Each frame gets all the art that it draws, as where art is quick and frames are slow.</summary>
    private static readonly TimeSpan ArtInEachFrame = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_first_launch_shows_its_app_open_card_the_song_loading_screen_and_tap_prompt_only_with_their_art()
    {
        // The arrange callback sets this while the game is being constructed, so it is filled
        // before its first use below.
        FrameRenderer frames = null!;
        using var game = new TestGame(arrange: starting =>
        {
            frames = starting.ShowFrames();
            starting.Host.RasterisingTime = Slow;
        });
        var seen = new HashSet<string>();

        // The tap prompt comes last on the way into the first song, so the run ends once it has
        // been seen.
        game.RunUntil(() =>
        {
            See("the app-open card", game.Local.Ads.Card is not null);
            See("the song's loading screen", GUIManager.instance.IsShowed(GUIName.GUI_UILoadingInGameHandler) && !game.World.IsHeld);
            See("the tap prompt", Gameplay.InstanceOrNone?.uiMainGame is { } display && display.tutorialTap.IsActive);
            return seen.Contains("the tap prompt");
        });

        Assert.Equal(["the app-open card", "the song's loading screen", "the tap prompt"], seen);
        Assert.Equal(0, frames.DrawsBeforeArt);
        // Three views, each waiting 0.4 s for its art at 60 frames a second, make at least 72 held
        // frames. Fewer would mean that something did not wait, or that the art was not slow.
        Assert.InRange(frames.FramesHeldBack, 3 * Slow.TotalSeconds * 60, int.MaxValue);

        void See(string what, bool isUp)
        {
            // A view can be active in the scene while its frame is held back; it counts as seen
            // once a frame is let through.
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

        // Without new titles the scroll would have brought in no rows, and the zero below would
        // prove nothing.
        Assert.NotEmpty(Titles.Except(firstSongs));
        Assert.Equal(0, frames.DrawsBeforeArt);
        // Some frames must have been held back, or the art was ready in time and the wait was not
        // tested.
        Assert.NotEqual(0, frames.FramesHeldBack);
    }

    [Fact]
    public void The_app_open_card_first_shows_its_logo_and_its_panel_at_launch_and_on_a_return()
    {
        using var game = new TestGame(arrange: starting =>
        {
            TestGame.StoreReturningPlayer();
            starting.ShowFrames(patience: ArtInEachFrame);
        });
        var firstFrames = new List<string>();
        AdCard? lookedAt = null;

        // The first card has to be gone before the window is minimised, so that the card on the
        // return is a new one.
        RunLoaded(game, () => game.Shows(GUIName.GUI_UIMainMenuNewHandler) && game.Local.Ads.Card is null, LookAtTheCard);
        game.Run(10);
        game.World.SetMinimised(true);
        // One frame of two seconds passes while the window is minimised.
        game.Frame(2);
        game.World.SetMinimised(false);
        RunLoaded(game, () => firstFrames.Count == 2 && game.Local.Ads.Card is null, LookAtTheCard);

        Assert.Equal(["logo and panel", "logo and panel"], firstFrames);

        void LookAtTheCard()
        {
            // Looks at each card once, in the first frame that shows it: a card already looked at
            // is passed over, and a held-back frame is left for a later one.
            if (game.Local.Ads.Card is not { } card || card == lookedAt || game.LastShown == FrameShown.HeldBack)
            {
                return;
            }

            lookedAt = card;
            var logo = card.Owner.AllBelow<Image>().First(image => image.Sprite == UiArt.Logo).Owner;
            var panel = card.Owner.AllBelow<Label>().First(label => label.Text == "Did you know?").Owner;
            // Opacity is taken through the parents, so a logo inside a faded or inactive group
            // does not count as visible.
            firstFrames.Add((SeenOpacity(logo) > 0, SeenOpacity(panel) > 0) switch
            {
                (true, true) => "logo and panel",
                (true, false) => "logo alone",
                (false, true) => "panel alone",
                _ => "the stage alone",
            });
        }
    }

    [Theory]
    [InlineData(AdFault.None)]
    [InlineData(AdFault.ShowError)]
    public void The_song_loading_screen_that_an_interstitial_leads_to_first_shows_no_more_bar_than_its_label_says(AdFault fault)
    {
        using var game = TestGame.AtMenu(arrange: starting => starting.ShowFrames(height: 384, patience: ArtInEachFrame));
        for (var load = 1; load <= 2; load++)
        {
            // The first load, with a limit of 3, expects no interstitial. The second, with 0, asks
            // for one and applies the fault under test, so the loading screen is reached both with
            // and without a card before it.
            AdHelper.Instance.maxSessionBetweenInterstitial = load == 1 ? 3 : 0;
            game.Local.Ads.Fault = load == 1 ? AdFault.None : fault;
            game.Click("Play");
            var sawCard = false;
            (int Label, int Bar)? first = null;
            RunLoaded(game, () => first is not null, () =>
            {
                // The card may be gone again before the loading screen shows, so one sighting in
                // any frame is kept.
                sawCard |= game.Local.Ads.Card is not null;
                if (game.LastShown != FrameShown.HeldBack
                    && GUIManager.instance.GetGUI<UILoadingInGame>(GUIName.GUI_UILoadingInGameHandler) is { Owner.IsActive: true } view)
                {
                    // Splitting "Loading 37%" at spaces and percent signs puts 37 at index 1.
                    // Label and bar are read after the same frame, so they can be compared.
                    first = (int.Parse(view.loadingText.Text.Split(' ', '%')[1], CultureInfo.InvariantCulture), BarShown(game));
                }
            });

            Assert.Equal(load == 2 && fault == AdFault.None, sawCard);
            // The bar may run ahead by two points, which leaves room for rounding to whole
            // percents and pixels; a bar that lags behind its label passes.
            Assert.True(first!.Value.Bar <= first.Value.Label + 2, $"load {load} showed {first.Value.Bar}% of its bar beside Loading {first.Value.Label}%");
            game.WaitForPlay();
            // The next round clicks Play again, so the song is left and the menu awaited first.
            game.Press(Key.Escape);
            game.Click("Home");
            game.WaitFor(GUIName.GUI_UIMainMenuNewHandler, limitSeconds: 5);
        }
    }

    /// <summary>Runs frames of the lengths a loaded machine gives, looking at each one shown, until the condition holds.</summary>
    private static void RunLoaded(TestGame game, Func<bool> until, Action look, double limitSeconds = 60)
    {
        // The condition is tested before each frame and the look comes after it. The limit adds up
        // frame lengths, not real time: six frames make about 0.51 s, so 60 s is roughly 700
        // frames.
        for (var (i, waited) = (0, 0.0); !until(); i++)
        {
            Assert.True(waited < limitSeconds, $"not within {limitSeconds} s of loaded frames");
            var length = LoadedFrames[i % LoadedFrames.Length];
            game.Frame(length);
            waited += length;
            look();
        }
    }

    /// <summary>How much of the song loading bar the last frame shown has in the yellow of its fill, in percent; -1 for none.</summary>
    private static int BarShown(TestGame game)
    {
        const float Left = -450, Width = 900, Y = -615;
        var picture = game.Shown!.Bitmap;
        var scale = picture.Height / Screen.Size.Y;
        // Scene coordinates start at the centre with y upwards, while pixel rows start at the top.
        // Y = -615 therefore lies half the screen height plus 615 below the top edge, scaled to
        // the picture.
        var row = (int)((Screen.Size.Y / 2 - Y) * scale);
        // Tests a point for each percent, from x = -450 at 0 through 0 at 50 to 450 at 100, and
        // takes the rightmost yellow one.
        return Enumerable.Range(0, 101).LastOrDefault(
            percent => picture.GetPixel((int)((Screen.Size.X / 2 + Left + (Width * percent / 100)) * scale), row) is
            { Red: > 200, Green: > 150, Blue: < 120 },
            -1);
    }

    private static float SeenOpacity(SceneObject element)
    {
        // The factors multiply up to the root: 0.5 inside a parent at 0.5 gives 0.25, and one
        // inactive ancestor makes the whole product 0.
        var opacity = 1f;
        for (var node = element; node is not null; node = node.Parent)
        {
            opacity *= node.IsActive ? node.Opacity : 0;
        }

        return opacity;
    }
}
