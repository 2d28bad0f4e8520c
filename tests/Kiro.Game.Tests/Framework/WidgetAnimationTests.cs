/*
 * Plays GUIAnimation on one widget and checks its place, angles, scale and events at chosen
 * moments. The constructor puts the widget at (10, 20) with a straight curve from 0 to 1, so
 * progress can be worked out by hand; one play lasts a second. Tests set the play type, count and
 * reset flag first, then call PlayGUIAnimation, and world.Run moves time on. Events are logged as
 * brackets in a string, which shows both their number and their order.
 */
namespace Kiro.Game.Tests;

public sealed class WidgetAnimationTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly GUIAnimation widget;

    public WidgetAnimationTests()
    {
        widget = world.Add(new GUIAnimation { animCurve = new Curve((0, 0), (1, 1)) });
        widget.Owner.At(10, 20);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, false, false, 35, 110)]
    [InlineData(false, true, true, 35, 10)]
    [InlineData(true, false, true, 85, 10)]
    public void A_move_runs_either_way_and_stays_or_returns(bool reversed, bool resets, bool asRoutine, float early, float end)
    {
        widget.PlayGUIAnimation(GUIAnimType.MoveHorizontal, 100f, reversed, resets, asRoutine);

        world.Run(0.28);
        // After 0.28 s the exact places are 10 + 28 = 38 forwards and 110 - 28 = 82 in reverse.
        // The tolerance of 3 around 35 and 85 leaves room for a few frames of lag.
        Assert.Equal(early, widget.Owner.Position.X, 3f);

        world.Run(1);
        // Only the forward move without a reset ends away from the start: a reset returns to 10,
        // and a reversed move finishes there anyway.
        Assert.Equal((new Vector3(end, 20, 0), false), (widget.Owner.Position, widget.IsPlaying));
    }

    [Fact]
    public void Each_kind_takes_its_own_sort_of_target_and_nothing_else()
    {
        void PlayOut(GUIAnimType type, object dest)
        {
            // The extra string shows that an argument no animation can use is passed over; 1.1 s
            // outlasts the play.
            widget.PlayGUIAnimation(type, dest, "ignored");
            world.Run(1.1);
        }

        PlayOut(GUIAnimType.MoveToLocalPos, new Vector3(1, 2, 0));
        PlayOut(GUIAnimType.MoveVertical, 5f);
        // An int where this kind takes a float, so nothing moves: x stays 1 in the next assertion.
        PlayOut(GUIAnimType.MoveHorizontal, 100);
        Assert.Equal(new Vector3(1, 7, 0), widget.Owner.Position);

        PlayOut(GUIAnimType.MoveToWorldPos, new Vector3(-4, 4, 0));
        PlayOut(GUIAnimType.RotateY, 30f);
        PlayOut(GUIAnimType.Zoom, 1.5f);
        // A zoom of 1.5 ends at a scale of 3, so the argument is not itself the final scale.
        Assert.Equal(
            (new Vector3(-4, 4, 0), new Vector3(0, 30, 0), new Vector3(3)),
            (widget.Owner.Position, widget.Owner.LocalAngles, widget.Owner.LocalScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blink_played_three_times_begins_and_ends_three_times_and_is_left_visible(bool asRoutine)
    {
        var events = "";
        widget.AnimationBeginEvent += () => events += "(";
        widget.AnimationEndEvent += () => events += ")";
        (widget.playType, widget.loopCount, widget.isPlayRoutine) = (GUIAnimPlayType.Several, 3, asRoutine);

        widget.PlayGUIAnimation(GUIAnimType.Blink, 0.3f);
        world.Run(1.2);
        Assert.Equal(Vector3.One, widget.Owner.LocalScale);
        world.Run(0.4);
        // Blinking hides the widget by scaling it to zero, so a play that stopped here would leave
        // it invisible.
        Assert.Equal(Vector3.Zero, widget.Owner.LocalScale);

        world.Run(5);
        // All three plays have ended by now, so forcing the end must not raise a fourth end event.
        widget.ForceEndAnim();
        Assert.Equal(("()()()", Vector3.One), (events, widget.Owner.LocalScale));
    }

    [Fact]
    public void A_loop_runs_until_it_is_forced_to_end_and_then_goes_back_to_where_it_began()
    {
        var events = "";
        widget.AnimationBeginEvent += () => events += "(";
        widget.AnimationEndEvent += () => events += ")";
        (widget.playType, widget.isResetPos) = (GUIAnimPlayType.Loop, true);

        widget.PlayGUIAnimation(GUIAnimType.MoveHorizontal, 100f);
        world.Run(3.5);
        // Three one-second rounds are complete and the fourth is half done, hence the open
        // bracket.
        Assert.Equal(("()()()(", true), (events, widget.IsPlaying));

        widget.ForceEndAnim();
        // Forcing the end closes the open round with its event, and isResetPos takes the widget
        // back to its start.
        Assert.Equal(("()()()()", new Vector3(10, 20, 0), false), (events, widget.Owner.Position, widget.IsPlaying));
    }

    [Fact]
    public void A_count_rounds_halves_to_even_and_shows_its_last_number_when_forced()
    {
        var label = world.Add(new Label("", new TextStyle(Font.Default, 40, Color.White)));
        (widget.toInt, widget.animCurve) = (5, new Curve((0, 0.5f), (1, 0.9f)));

        widget.PlayGUIAnimation(GUIAnimType.ScrollInt, label);
        // 5 × 0.5 = 2.5 rounds to the even 2. No frame has run yet, so the call itself writes the
        // first number.
        Assert.Equal("2", label.Text);

        widget.ForceEndAnim();
        // The curve ends at 0.9, and 5 × 0.9 = 4.5 would round to 4. A forced end shows toInt
        // itself.
        Assert.Equal("5", label.Text);
    }
}
