/*
 * Drives GUIManagerBase and its screen handlers through showing, hiding, animation, failure and
 * the back key. AddScreen registers a handler whose template builds a View, and the View reports
 * its callbacks through Note into the shared calls list, which AssertCalls compares and then
 * empties. Setting onCall lets a test act from inside a callback. Screens made without an
 * animation change state within the call, while animated ones need the world to run.
 */
namespace Kiro.Game.Tests;

public sealed class ScreenStackTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Callbacks in the order in which they came since the last AssertCalls.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly GUIManagerBase screens;
    /// <summary>
    /// Runs inside the callback that is being noted, so it can show or hide the screen in the
    /// middle of a change.
    /// </summary>
    private Action<string>? onCall;

    public ScreenStackTests() => screens = world.Add(new GUIManagerBase());

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_plain_screen_is_made_on_its_first_show_and_comes_and_goes_within_the_call()
    {
        var screen = AddScreen();
        // Hiding a screen that was never shown must not create it, as the null below confirms.
        // Indexes outside the list are refused without a log line.
        screens.HideGUI(0);
        Assert.False(screens.ShowGUI(-1) || screens.ShowGUI(1));
        Assert.Null(screens.GetGUI<View>(0));
        Assert.Empty(world.LogLines);

        // The second show succeeds but reports nothing, so "again" is absent from the calls.
        // Hiding twice behaves the same way.
        Assert.True(screens.ShowGUI(0, "a", 1) && screens.ShowGUI(0, "again") && screens.IsShowed(0));
        var view = screens.GetGUI<View>(0)!;
        screens.HideGUI(0, "b");
        screens.HideGUI(0, "again");
        AssertCalls("show(a,1) showing showed hiding hidden hide(b)");
        // The object is kept, inactive, under the root for the next show.
        Assert.Equal(("GUIRoot", false, GUIStatus.Hidden), (view.Owner.Parent!.Name, view.Owner.IsActive, screen.status));

        screens.ShowGUI(0);
        view.Hide("itself");
        AssertCalls("show() showing showed hiding hidden hide(itself)");
        Assert.True(screens.IsGUI(0, view));
    }

    [Fact]
    public void A_screen_built_ahead_stays_hidden_and_silent_until_it_is_shown_once_as_usual()
    {
        var screen = AddScreen();

        var built = screen.Prebuild();
        world.Step(2);

        Assert.Equal((false, GUIStatus.Ready, false), (built!.IsActive, screen.status, screens.IsShowed(0)));
        // Building ahead again returns the same object, and the show below uses it too, with no
        // second copy made.
        Assert.Same(built, screen.Prebuild());
        Assert.Empty(calls);

        screens.ShowGUI(0, "a");
        AssertCalls("show(a) showing showed");
        Assert.Equal((true, true), (built.IsActive, screens.GetGUI<View>(0)!.Owner == built));
    }

    /// <summary>
    /// The curve starts at 0.5, so the panel starts half-way: 540 of 1080 across, 960 of 1920 up,
    /// 45 of 90 degrees, or half its scale of 2.
    /// </summary>
    [Theory]
    [InlineData(GUIAnimShowHide.MoveHorizontal, 10 + 540, 20, 0, 0, 2)]
    [InlineData(GUIAnimShowHide.MoveVertical, 10, 20 + 960, 0, 0, 2)]
    [InlineData(GUIAnimShowHide.RotateX, 10, 20, 45, 0, 2)]
    [InlineData(GUIAnimShowHide.RotateZ, 10, 20, 0, 45, 2)]
    [InlineData(GUIAnimShowHide.Zoom, 10, 20, 0, 0, 1)]
    public void A_scripted_show_follows_its_curve_and_ends_in_the_recorded_pose(
        GUIAnimShowHide kind, float x, float y, float angleX, float angleZ, float scale)
    {
        var screen = AddScreen(kind);
        screen.showCurve = new Curve((0, 0.5f), (1, 0.25f));
        screen.Show();
        var panel = screen.guiObject!.Children[0];
        (Vector3, Vector3, Vector3) Pose() => (panel.LocalPosition, panel.LocalAngles, panel.LocalScale);
        Assert.Equal((new(x, y, 0), new(angleX, 0, angleZ), new(scale)), Pose());

        world.Run(0.9);
        Assert.False(screen.IsShowed());

        world.Run(0.2);
        Assert.True(screen.IsShowed());
        // The curve ends at 0.25 and not at 1, so this pose comes from the recorded one being put
        // back and not from the curve's last value.
        Assert.Equal((new(10, 20, 0), Vector3.Zero, new(2)), Pose());
    }

    [Fact]
    public void Each_direction_interrupts_the_other()
    {
        var screen = AddScreen(GUIAnimShowHide.Zoom);
        screen.Show();
        world.Run(0.5);
        screen.Hide();
        // Passes the moment when the first show would have ended, 1 s after it began. No "showed"
        // may appear there, and 0.7 s is also too short for the hide to finish.
        world.Run(0.7);
        screen.Show();
        world.Run(3);

        AssertCalls("show() showing hiding show() showing showed");
        Assert.True(screen.IsShowed() && screen.guiObject!.IsActive);
    }

    /// <summary>
    /// The flag says what the callback asks for: a showing screen asks to hide, a hiding one to
    /// show.
    /// </summary>
    [Theory]
    [InlineData("show()", false)]
    [InlineData("showed", false)]
    [InlineData("hiding", true)]
    [InlineData("hidden", true)]
    [InlineData("hide()", true)]
    public void A_screen_may_change_its_mind_in_any_of_its_callbacks(string callback, bool showsAgain)
    {
        var screen = AddScreen(GUIAnimShowHide.Zoom);
        onCall = call =>
        {
            if (call == callback)
            {
                // Cleared before the call, because the change of mind raises the same callbacks
                // and would otherwise answer itself again.
                onCall = null;
                (showsAgain ? () => screen.Show() : (Action)(() => screen.Hide()))();
            }
        };

        screen.Show();
        // Long enough for a show of 1 s. In the hiding cases the callback has not come yet, and it
        // comes from the Hide below.
        world.Run(1.5);
        Assert.Equal(showsAgain, screen.IsShowed());
        screen.Hide();
        world.Run(3);

        Assert.Equal((showsAgain ? GUIStatus.Showed : GUIStatus.Hidden, showsAgain), (screen.status, screen.guiObject!.IsActive));
    }

    [Fact]
    public void A_clip_is_waited_for_changed_elements_are_not_animated_and_a_curve_of_one_key_never_ends()
    {
        var (byClip, changed, stuck) = (AddScreen(), AddScreen(GUIAnimShowHide.Zoom), AddScreen(GUIAnimShowHide.Zoom));
        byClip.guiAnimType = GUIAnimationType.AnimationClip;
        byClip.showAnimClip = new AnimationClip("fade", 2, (owner, time) => owner.Opacity = time / 2);
        changed.Init();
        // Init records the elements to animate, and this child comes after that. The elements no
        // longer match, so the screen shows at once.
        changed.guiObject!.Child("extra").Stretch();
        stuck.showCurve = new Curve((0, 1));

        screens.listHandler.ForEach(screen => screen!.Show());
        Assert.True(changed.IsShowed());
        world.Run(1);
        // One second into a clip of two gives an opacity of 1 / 2.
        Assert.Equal(0.5, byClip.guiObject!.Opacity, 0.01);
        Assert.False(byClip.IsShowed());

        world.Run(1.1);
        // After 2.1 s the clip is over, but the screen with the single key is still showing.
        Assert.Equal((GUIStatus.Showed, GUIStatus.Showing), (byClip.status, stuck.status));
    }

    [Fact]
    public void A_screen_that_is_destroyed_on_hiding_is_made_afresh_unless_it_is_shown_again_in_time()
    {
        var screen = AddScreen();
        screen.hideAction = GUIHideAction.Destroy;
        screen.Show();
        var first = screen.guiObject!;
        screen.Hide();
        // Destruction comes a little after hiding: 0.1 s is early enough to cancel it by showing
        // again, and 0.25 s below is too late.
        world.Run(0.1);
        screen.Show();
        world.Run(1);
        Assert.True(first.IsActive);

        screen.Hide();
        world.Run(0.25);
        Assert.Equal((false, GUIStatus.Invalid), (first.IsLive, screen.status));
        // With the object gone, the show builds a new one from the template.
        Assert.True(screen.Show() && screen.guiObject!.IsActive);
    }

    [Theory]
    [InlineData(true, "Error:broken")]
    [InlineData(false, "Init GUI panel - Init GUIHandlerBaseException - ")]
    public void A_bad_template_is_logged_leaves_nothing_behind_and_is_tried_again(bool throws, string logged)
    {
        var screen = AddScreen();
        var good = screen.guiTemplateObj;
        // One template throws while it is built; the other yields a plain GUIBase that fails when
        // it is initialised.
        screen.guiTemplateObj = new Template("bad", root => root.Add(throws ? throw new IOException("broken") : new GUIBase()));

        Assert.False(screen.Show());
        Assert.Collection(world.LogLines, line => Assert.StartsWith(logged, line), line => Assert.Equal("Invalid status!", line));
        // The half-built object must be removed from the root, or each failed attempt would leave
        // another behind.
        Assert.Empty(Scene.FindByName("GUIRoot")!.Children);

        screen.guiTemplateObj = good;
        Assert.True(screen.Show());
    }

    [Fact]
    public void Each_press_of_the_back_key_closes_the_top_screen_that_takes_it_and_no_other()
    {
        // The highest order is 30, but that screen does not take the key, so the one at 20 closes
        // first and the one at 10 next.
        GUIHandlerBase[] all = [AddScreen(order: 20), AddScreen(order: 10), AddScreen(order: 30), AddScreen(order: 5)];
        all[2].processBackKey = false;
        Array.ForEach(all, screen => screen.Show());

        world.Press(Key.Escape);
        Assert.Equal([false, true, true, true], all.Select(screen => screen.IsShowed()));

        // A card that the key closes keeps that press to itself.
        var card = new SceneObject("card");
        world.World.Cover(card.Add<CardClosedByAnyFrame>().Owner);
        // The first press meets the card and is spent on it; the second closes the screen at 10.
        world.Press(Key.Escape);
        world.Press(Key.Escape);
        Assert.Equal([false, false, true, true], all.Select(screen => screen.IsShowed()));
    }

    [Fact]
    public void An_animated_show_starts_the_widgets_and_hiding_puts_them_back()
    {
        var screen = AddScreen(GUIAnimShowHide.Direct);
        screen.Init();
        var widget = screen.guiObject!.Children[0].Child("widget").Add(new GUIAnimation
        {
            autoPlay = true,
            animType = GUIAnimType.RotateZ,
            rotAngle = 90,
            animCurve = new Curve((0, 0), (1, 1)),
            playType = GUIAnimPlayType.Loop,
            isResetPos = true,
        });

        screen.Show();
        world.Run(5.5);
        // The widget turns 90 degrees in a loop of 1 s, so 5.5 s leave it about half-way, near 45.
        Assert.InRange(widget.Owner.LocalAngles.Z, 10, 60);

        screen.Hide();
        // Checked without a step, so the reset happens within Hide and does not wait for the
        // animation to end.
        Assert.Equal((false, Vector3.Zero), (widget.IsPlaying, widget.Owner.LocalAngles));
    }

    /// <summary>
    /// With no animation the screen changes state within the call; otherwise both directions are
    /// scripted over curves 1 s long. The handler goes to the end of the manager's list, so its
    /// place there is the index for ShowGUI.
    /// </summary>
    private GUIHandlerBase AddScreen(GUIAnimShowHide? animation = null, int order = 0)
    {
        var handler = world.Add(new GUIHandlerBase
        {
            guiName = $"screen {screens.listHandler.Count}",
            guiAnimType = animation is null ? GUIAnimationType.None : GUIAnimationType.Scripting,
            showAnim = animation ?? default,
            hideAnim = animation ?? default,
            showCurve = new Curve((0, 0), (1, 1)),
            hideCurve = new Curve((0, 1), (1, 0)),
            guiTemplateObj = new Template("screen", root =>
            {
                root.Add(new Canvas { SortingOrder = order });
                root.Add(new View(Note) { animController = root.Add(new ClipPlayer()) });
                // The place (10, 20) and the scale of 2 are the resting pose that the animation
                // tests expect back.
                root.Child("panel").Place(10, 20, 100, 100).LocalScale = new Vector3(2);
            }),
        });
        screens.listHandler.Add(handler);
        return handler;
    }

    private void Note(string call)
    {
        // Added before onCall runs, so whatever that triggers is listed after its cause.
        calls.Add(call);
        onCall?.Invoke(call);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        // Emptied so that the next check covers only what happens from here on.
        calls.Clear();
    }

    private sealed class CardClosedByAnyFrame : Component
    {
        /// <summary>
        /// Below the default order, so the card is gone before later components handle the same
        /// frame's key press.
        /// </summary>
        protected override int Order => -1;

        protected override void OnFrame() => Owner.World.Uncover();
    }

    private sealed class View(Action<string> note) : GUIBase
    {
        public override bool Show(params object?[] parameters)
        {
            // The base call comes first, so callbacks that it raises are noted ahead of the show
            // or hide itself.
            var shown = base.Show(parameters);
            note($"show({string.Join(',', parameters)})");
            return shown;
        }

        public override void Hide(params object?[] parameters)
        {
            base.Hide(parameters);
            note($"hide({string.Join(',', parameters)})");
        }

        public override void OnBeginShowing() => note("showing");

        public override void OnEndShowing() => note("showed");

        public override void OnBeginHidding() => note("hiding");

        public override void OnEndHidding() => note("hidden");

        public override void OnBackKeyAndroid() => Hide();
    }
}
