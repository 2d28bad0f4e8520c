/*
 * Tests single widgets on a bare canvas in a TestWorld: toggles, buttons, stars, coins, nested
 * scrolling, fades, a render texture and the explore page. A test builds its widget under the
 * shared sheet, lets frames pass with Step or Run, and compares what is visible, where it stands
 * or which events were raised. Timing carries much of the meaning, since many checks fall just
 * before or just after an animation's end. World and sheet are new for each test case.
 */
namespace Kiro.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the world exists before this root is made. The root
    /// is not passed to it, yet world.Run and world.Click act on what hangs below.
    /// </summary>
    private readonly SceneObject sheet = new SceneObject("Sheet").AsCanvas(0);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_flipping_a_toggle_raises_its_event(bool hidesOff)
    {
        var (on, off) = (sheet.Child("On"), sheet.Child("Off"));
        var toggle = sheet.Toggles(on, off);
        toggle.m_disableOffVisualWhenActive = hidesOff;
        var raised = new List<bool>();
        toggle.sig_onStateChanged += (_, isOn) => raised.Add(isOn);

        toggle.Toggle();
        // The On visual shows in both cases; the Off visual disappears only with
        // m_disableOffVisualWhenActive set, and otherwise stays on beside it.
        Assert.Equal((true, !hidesOff), (on.IsActive, off.IsActive));
        // SetState changes the visuals without raising the event, so the list keeps just the true
        // from Toggle.
        toggle.SetState(false);

        Assert.Equal((false, true), (on.IsActive, off.IsActive));
        Assert.Equal([true], raised);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_switch_shows_late_unless_another_overtakes_it(bool isOvertaken)
    {
        var on = sheet.Child("On");
        var toggle = sheet.Toggles(on, null);
        toggle.m_delayActiveDuration = 0.5f;

        toggle.SetState(true);
        world.Run(0.4);
        // The logical state changes at once, and only the visual waits for the 0.5 s.
        Assert.True(toggle.IsOn && !on.IsActive);
        if (isOvertaken)
        {
            // Switching off at 0.4 s must cancel the pending show; otherwise the visual would
            // light at 0.5 s, within the run that follows.
            toggle.SetState(false);
        }

        world.Run(0.2);
        Assert.Equal(!isOvertaken, on.IsActive);
    }

    [Fact]
    public void A_button_pressed_twice_in_a_hurry_sinks_once_and_comes_back()
    {
        var face = sheet.TextButton("Go", Hue.Green, null, 0, 0, 400).Face();
        world.Step();
        world.Click(face);
        // A second press right after the click, while the face is still moving.
        world.Feed.PointerDown(InputFeed.Mouse, face.ScreenCenter());

        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
            // The lower bound rules out a second sinking on top of the first: 0.833 of 0.833 would
            // be about 0.69.
            Assert.InRange(face.LocalScale.X, 0.833f, 1);
        }

        world.Feed.PointerUp(InputFeed.Mouse, face.ScreenCenter());
        world.Run(0.3);
        Assert.Equal(Vector3.One, face.LocalScale);
        // The pointer still rests over the button after its release, so it counts as over the
        // interface.
        Assert.True(UIHelper.IsPointerOverUIObject());
    }

    [Fact]
    public void A_star_that_is_reset_while_it_swells_stays_dark()
    {
        var stars = sheet.StarRow(0, 0, 100, 100);
        stars.SetStar(0);
        world.Run(0.1);
        // Star 0 is reset 0.1 s into its animation, and the rest of that animation must not light
        // it again. Star 1, set after the reset, shows that the row still works.
        stars.ResetStars();
        stars.SetStar(1);

        world.Run(0.3);

        Assert.Equal([Icons.StarOff, Icons.StarOn, Icons.StarOff], stars.starImages.Select(star => star.Sprite));
    }

    [Fact]
    public void Earned_stars_spin_in_one_after_another()
    {
        var group = sheet.Add(new StarGroup { listStarActive = [sheet.Child("1"), sheet.Child("2"), sheet.Child("3")] });

        group.StartRoutine(group.SetupStarActiveWithAnim(2));
        // After 0.3 s only the first star is on; 1 s later the second has joined it and come to
        // rest at full scale and zero angles. The third was not earned and stays off.
        world.Run(0.3);
        Assert.Equal([true, false, false], group.listStarActive.Select(star => star.IsActive));
        world.Run(1);

        Assert.Equal([true, true, false], group.listStarActive.Select(star => star.IsActive));
        Assert.Equal((Vector3.One, Vector3.Zero), (group.listStarActive[1].LocalScale, group.listStarActive[1].LocalAngles));
    }

    [Fact]
    public void Five_coins_fly_to_the_target_and_are_gone()
    {
        var holder = sheet.Group("Holder", 50, 50);
        var target = sheet.Group("Target", 300, 700);
        var effect = new EarningCoinEffect
        {
            coinTemplate = new Template("Coin", _ => { }),
            startingUnit = sheet,
            coinEffectHolder = holder,
            targetUnit = target,
        };

        sheet.Add(effect).Show();
        // The coins are copied into an array while they still hang under the holder, so that they
        // can be examined after they are gone.
        var coins = holder.Children.ToArray();
        world.Run(1.6);

        Assert.Equal(5, coins.Length);
        Assert.All(coins, coin => Assert.Equal((false, target.Position), (coin.IsLive, coin.Position)));
    }

    /// <summary>
    /// Zero gives one digit rather than an empty array. A negative number keeps its sign on each
    /// digit after a leading 0, as C# remainders do, so -12 becomes 0, -1, -2. The largest int
    /// gives all ten digits without overflow.
    /// </summary>
    [Theory]
    [InlineData(305, new[] { 3, 0, 5 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(-12, new[] { 0, -1, -2 })]
    [InlineData(int.MaxValue, new[] { 2, 1, 4, 7, 4, 8, 3, 6, 4, 7 })]
    public void Digits_come_most_significant_first(int number, int[] digits) =>
        Assert.Equal(digits, StaticHelper.GetDigits(number));

    /// <summary>
    /// The longer axis decides: 300 across and 40 down moves the horizontal inner view, 40 across
    /// and 300 down moves the vertical outer one, and the other view stays at rest.
    /// </summary>
    [Theory]
    [InlineData(-300, 40, true)]
    [InlineData(-40, 300, false)]
    public void A_drag_across_a_nested_view_goes_to_its_parent(float x, float y, bool movesInner)
    {
        var outer = Scroller(sheet, new ScrollView(), 1000, 4000);
        var inner = Scroller(outer.Content.Owner, new ScrollRectEx { Horizontal = true, Vertical = false }, 4000, 1000);
        inner.Owner.Place(Anchor.Top, 0, -500, 1000, 1000);
        // Both views settle before their rest positions are read, so that a late adjustment is not
        // taken for the drag.
        world.Run(2);
        var (innerRest, outerRest) = (inner.Content.AnchoredPosition, outer.Content.AnchoredPosition);

        world.Drag(Screen.Size / 2, (Screen.Size / 2) + new Vector2(x, y));

        Assert.Equal(movesInner, inner.Content.AnchoredPosition != innerRest);
        Assert.Equal(!movesInner, outer.Content.AnchoredPosition != outerRest);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, -200)]
    public void A_drag_raises_the_panel_before_it_scrolls_the_list(bool returns, float restsAt)
    {
        var panel = sheet.Group("Panel", 0, -200, 1000, 1000);
        var list = Scroller(panel, new ScrollView(), 1000, 4000);
        list.Owner.Add(new ScrollDetect
        {
            contentSR = list,
            RectPanel = panel.Rect,
            RectContentItems = list.Content,
            lineDown = -200,
            lineUp = 200,
            AutoReturn = returns,
        });
        world.Run(2);

        // The panel needs 400 to go from lineDown to lineUp, and the drag covers 800. The panel
        // stops at 200 and what is left scrolls the list, whose position falls below 1, its top.
        world.Drag(new Vector2(540, 500), new Vector2(540, 1300), frames: 30);
        Assert.Equal(200, panel.Rect.AnchoredPosition.Y);
        Assert.True(list.VerticalPosition < 1);
        world.Run(1);

        // With AutoReturn the released panel goes back to -200 within the second; without it the
        // panel stays up.
        Assert.Equal(restsAt, panel.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_fade_reaches_the_graphics_below_in_proportion_and_runs_back()
    {
        var parent = sheet.Group("Parent").Add(new Image());
        var child = parent.Owner.Group("Child").Hidden().Add(new Image { Alpha = 0.5f });
        var fade = parent.Owner.Add(new TweenAlpha { itemUI = parent, KeepBeginAlpha = true, to = 0.2f });

        world.Run(1.1);
        // The child keeps its share of the parent's alpha: 0.5 times 0.2 is 0.1, although it is
        // hidden. Playing in reverse must bring back 0.5 and not 1.
        Assert.Equal((0.2f, 0.1f, false), (parent.Alpha, child.Alpha, fade.Enabled));
        fade.PlayReverse();
        world.Run(1.1);

        Assert.Equal((1, 0.5f), (parent.Alpha, child.Alpha));
    }

    [Fact]
    public void The_other_fade_spares_the_exempt_child_and_an_instant_fade_needs_no_frame()
    {
        var parent = sheet.Group("Parent").Add(new Image()).Owner;
        var (exempt, sprite) = (parent.Child("LeFade").Add(new Image()), parent.Child("Sprite").Add(new SpriteRenderer()));

        // Sampled halfway from 1 to 0, so the sprite has 0.5, while the child named LeFade keeps
        // 1.
        parent.Add(new TweenAlpha2 { to = 0 }).Sample(0.5f, isFinished: false);
        Assert.Equal((1, 0.5f), (exempt.Alpha, sprite.Alpha));
        // With a duration of zero the fade takes the current 0.5 as its start, sets 0.25 and
        // disables itself within the call; the world is never stepped here.
        var instant = TweenAlpha2.Begin(sprite.Owner, 0, 0.25f);

        Assert.Equal((0.5f, 0.25f, false), (instant.from, sprite.Alpha, instant.Enabled));
    }

    [Fact]
    public void The_render_texture_follows_the_screen_and_is_released_when_hidden()
    {
        Screen.Size = new Vector2(1080, 2400);
        var image = sheet.Group("Picture").Add(new Image());
        var fit = image.Owner.Add(
            new FitUIRenderTexture { descRT = new(1, 1), imageToDisplay = image, renderCamera = new Camera() });
        world.Step();
        Assert.Equal(new Vector2(1080, 1021), image.Sprite!.Size);
        // Created explicitly, so that the last check sees a release and not a texture that never
        // existed.
        fit.rt!.Create();

        image.Owner.SetActive(false);

        Assert.False(fit.rt.IsCreated);
    }

    [Fact]
    public void The_explore_page_offers_the_mode_that_is_not_on()
    {
        new Template("Explore", SpareScreenBuilder.BuildExplore).Instantiate();
        world.Step();
        // Only the button for the other mode is offered: Explore at first, and Home once
        // exploreMode is 1.
        Assert.Null(world.FindControl("Home"));

        world.Click("Explore");

        Assert.Equal(1, GamePlayConstant.exploreMode);
        Assert.NotNull(world.FindControl("Home"));
        Assert.Null(world.FindControl("Explore"));
    }

    /// <summary>
    /// Takes the view ready-made, so that the caller chooses its type and axes, and gives it a 1000
    /// by 1000 frame. Content is assigned before the view joins the frame, so the view is never on
    /// the sheet without it.
    /// </summary>
    private static ScrollView Scroller(SceneObject parent, ScrollView view, float contentWidth, float contentHeight)
    {
        var frame = parent.Group("View", 0, 0, 1000, 1000);
        view.Content = frame.Child("Content").Pivoted(Anchor.TopLeft)
            .Place(Anchor.TopLeft, 0, 0, contentWidth, contentHeight).Rect;
        return frame.Add(view);
    }
}
