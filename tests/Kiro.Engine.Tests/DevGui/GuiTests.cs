/*
 * Tests the immediate-mode GUI by sending pointer input to controls drawn from a delegate. Show
 * wraps the delegate in a component whose OnGui calls it, and Note records the names of buttons
 * that report a click. State such as a window's rectangle or a slider's value lives in locals that
 * the delegate reads and writes back on each call.
 */
namespace Kiro.Engine.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> clicked = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_modal_window_takes_the_clicks_and_can_be_dragged()
    {
        var window = new Rect(100, 100, 200, 100);
        Show(() =>
        {
            Note("behind", Gui.Button(new Rect(0, 0, 500, 500), "Behind"));
            window = Gui.Window(0, window, Contents, isModal: true);
        });

        // The first click lands on the button behind, which the modal window must block. The drag
        // starts in the window's 20-high top strip and moves it to (200, 200), so the inner button
        // covers (210, 260) to (260, 280) and the last click hits it.
        world.Click(At(20, 20));
        world.Drag(At(250, 110), At(350, 210));
        world.Click(At(220, 270));

        Assert.Equal(["inside"], clicked);

        void Contents()
        {
            Note("inside", Gui.Button(new Rect(10, 60, 50, 20), "Yes"));
            Gui.DragWindow(new Rect(0, 0, 200, 20));
        }
    }

    [Fact]
    public void A_slider_follows_a_drag_that_began_on_it_unless_it_is_disabled()
    {
        var (value, enabled) = (0f, false);
        Show(() =>
        {
            Gui.Enabled = enabled;
            value = Gui.HorizontalSlider(new Rect(100, 100, 200, 20), value, 0, 10);
        });

        world.Drag(At(110, 110), At(200, 300));
        Assert.Equal(0, value);
        enabled = true;
        // The slider runs from x 100 to 300, so letting go at 200 gives 5 of 10, although y has
        // left the slider by then.
        world.Drag(At(110, 110), At(200, 300));
        Assert.Equal(5, value, 0.01);
    }

    [Fact]
    public void Flexible_spaces_centre_a_button_and_a_scroll_view_brings_hidden_ones_within_reach()
    {
        var scrolled = Vector2.Zero;
        Show(() =>
        {
            GuiLayout.BeginArea(new Rect(0, 0, 400, 200));
            GuiLayout.BeginHorizontal();
            GuiLayout.FlexibleSpace();
            Note("centred", GuiLayout.Button("Go"));
            GuiLayout.FlexibleSpace();
            GuiLayout.EndGroup();
            scrolled = GuiLayout.BeginScroll(scrolled);
            for (var row = 0; row < 20; row++)
            {
                Note($"row {row}", GuiLayout.Button("Row", options: new GuiOption(Height: 30)));
            }

            GuiLayout.EndScroll();
            GuiLayout.EndGroup();
        });

        // The first click misses the centred button and the third falls below the 200-high area,
        // so neither is noted. Turning the wheel brings the last row to the bottom, under the
        // final click.
        world.Click(At(10, 10));
        world.Click(At(200, 10));
        world.Click(At(200, 300));
        world.TurnWheel(At(200, 100), -100);
        world.Click(At(200, 190));

        Assert.Equal(["centred", "row 19"], clicked);
    }

    /// <summary>
    /// A GUI unit is two screen pixels, and GUI y runs down while screen y runs up.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x * 2, Screen.Height - y * 2);

    private void Show(Action draw)
    {
        world.Add(new Tool(draw));
        world.Step(2);
    }

    private void Note(string name, bool wasClicked)
    {
        if (wasClicked)
        {
            clicked.Add(name);
        }
    }

    private sealed class Tool(Action draw) : Component
    {
        protected override void OnGui() => draw();
    }
}
