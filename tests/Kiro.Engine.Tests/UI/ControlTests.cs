namespace Kiro.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject sheet = Ui.Sheet();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_click_goes_to_the_frontmost_thing_that_takes_it()
    {
        AddButton(sheet, "back");
        var front = AddButton(Ui.Sheet(sortingOrder: 1), "front");
        var picture = Ui.Sheet(sortingOrder: 2).Child("picture").Stretch().Add(new Image());
        void Expect(params string[] clicked)
        {
            world.Click(Ui.Middle);
            Assert.Equal(clicked, heard);
            heard.Clear();
        }

        Expect("front");
        picture.BlocksPointer = true;
        Expect();
        (picture.Enabled, front.Interactable) = (false, false);
        Expect();
        front.Owner.Parent!.Add<Mask>().Owner.Rect.Size = Vector2.One;
        front.Owner.Parent.At(50, 0);
        Expect("back");
    }

    [Fact]
    public void A_press_beyond_the_screen_edge_reaches_nothing_that_lies_out_there()
    {
        // A letterboxed window reports presses in its bars as points beyond the screen, where covers do not reach.
        AddButton(sheet, "edge").Owner.Place(0, Ui.Middle.Y, 200, 200);

        world.Click(new Vector2(Ui.Middle.X, Screen.Size.Y + 50));
        world.Click(new Vector2(Ui.Middle.X, Screen.Size.Y - 50));

        Assert.Equal(["edge"], heard);
    }

    [Fact]
    public void A_press_that_slides_off_is_cancelled_or_loses_its_button_is_no_click()
    {
        var button = AddButton(sheet, "button");
        world.Drag(Ui.Middle, Ui.Middle + new Vector2(300, 0));
        foreach (var interrupt in new[] { world.Feed.LoseFocus, () => button.Owner.SetActive(false) })
        {
            world.Feed.PointerDown(InputFeed.Mouse, Ui.Middle);
            world.Step();
            interrupt();
            world.Feed.PointerUp(InputFeed.Mouse, Ui.Middle);
            world.Step();
        }

        Assert.Empty(heard);
    }

    [Fact]
    public void A_toggle_flips_and_a_slider_follows_the_finger_within_its_range()
    {
        var toggle = sheet.Child("toggle").Place(0, 500, 100, 100).Add(new Toggle { Mark = sheet.Child("mark") });
        var track = sheet.Child("slider").Place(0, 0, 400, 50);
        var slider = track.Add(new Slider { Min = 10, Max = 30, Fill = track.Child("fill").Stretch().Rect });

        world.Click(toggle);
        world.Click(Ui.Middle + new Vector2(100, 0));
        Assert.True(toggle.IsOn && toggle.Mark!.IsActive);
        Assert.Equal((25f, 300f), (slider.Value, slider.Fill!.Width));

        world.Drag(Ui.Middle, new Vector2(0, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_field_takes_text_from_a_click_until_it_is_covered_or_hidden()
    {
        var box = sheet.Child("field").Place(0, 0, 400, 100);
        var field = box.Add(new InputField { Label = box.Add(new Label("", Ui.Lettering)), LongestText = 5 });
        field.Submitted += heard.Add;
        world.Type("early");

        world.Click(field);
        world.Feed.Type("é\t🎵");
        world.Feed.KeyDown(Key.Backspace);
        world.Feed.Type("clair");
        world.Press(Key.Enter);
        Assert.Equal(["éclai"], heard);
        Assert.True(world.Feed.WantsText);

        AddButton(Ui.Sheet(sortingOrder: 1), "dialog");
        world.Press(Key.Backspace);
        box.SetActive(false);
        Assert.Equal(("éclai", false), (field.Text, world.Feed.WantsText));
    }

    private Button AddButton(SceneObject parent, string name) =>
        parent.Child(name).Place(0, 0, 200, 200).Add(new Button(() => heard.Add(name)));
}
