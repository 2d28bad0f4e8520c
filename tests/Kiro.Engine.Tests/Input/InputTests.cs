/*
 * Checks how key and pointer events turn into touches, clicks and key presses. Events are fed
 * through world.Feed between frames, and after a step Fingers lists the touches of that frame, in
 * order, as finger and phase. The key mapping is static, so the constructor sets it anew for each
 * test.
 */
namespace Kiro.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld world = new();

    public InputTests() => Input.KeyFingers = key => key is Key.D or Key.F or Key.J ? new Vector2(100 + (int)key, 100) : null;

    private static string Fingers => string.Join(", ", Input.Touches.Select(touch => $"{touch.FingerId} {touch.Phase}"));

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Twenty_taps_within_one_frame_are_twenty_downs_ups_and_clicks(bool byKey)
    {
        var clicks = 0;
        Ui.Sheet().Child("button").Stretch().Add(new Button(() => clicks++));
        for (var i = 0; i < 20; i++)
        {
            if (byKey)
            {
                world.Feed.KeyDown(Key.D);
                world.Feed.KeyUp(Key.D);
            }
            else
            {
                world.Feed.PointerDown(InputFeed.Mouse, Ui.Middle);
                world.Feed.PointerUp(InputFeed.Mouse, Ui.Middle);
            }
        }

        world.Step();
        // Each press is lifted before the next, so finger 0 is free again all twenty times.
        Assert.Equal(string.Join(", ", Enumerable.Repeat("0 Began, 0 Ended", 20)), Fingers);

        world.Step();
        Assert.Equal((20, ""), (clicks, Fingers));
    }

    [Fact]
    public void Keys_take_the_lowest_free_finger_ignore_repeats_and_are_lifted_with_the_focus()
    {
        world.Feed.KeyDown(Key.D);
        world.Feed.PointerDown(InputFeed.Mouse, Ui.Middle);
        world.Feed.KeyDown(Key.F);
        world.Press(Key.Escape);
        Assert.Equal("0 Began, 1 Began, 2 Began", Fingers);
        Assert.Equal((true, false), (Input.WasPressed(Key.Escape), Input.WasPressed(Key.D)));

        world.Feed.PointerUp(InputFeed.Mouse, Ui.Middle);
        // D already holds finger 0, so its repeat adds nothing. The mouse has just freed finger 1,
        // so J takes it and the list shows 1 both ended and begun.
        world.Feed.KeyDown(Key.D, isRepeat: true);
        world.Feed.KeyDown(Key.J);
        world.Step();
        Assert.Equal("0 Stationary, 2 Stationary, 1 Ended, 1 Began", Fingers);
        Assert.False(Input.WasPressed(Key.Escape));

        world.Feed.LoseFocus();
        // This release comes after the cancelling and must not end finger 0 a second time.
        world.Feed.KeyUp(Key.D);
        world.Step();
        Assert.Equal("0 Canceled, 1 Canceled, 2 Canceled", Fingers);
    }
}
