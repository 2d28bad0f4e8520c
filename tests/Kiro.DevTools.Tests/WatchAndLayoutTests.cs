/*
 * Checks the limits of the watch console and the nesting of the GUI layout scopes. The console
 * tests log values under an owner and read the static entries that the console keeps for it. The
 * layout test clicks fixed points of a panel that notes which of its buttons were pressed.
 */
using Console = TeskStudio.Console.Console;

namespace Kiro.DevTools.Tests;

public class WatchAndLayoutTests
{
    [Fact]
    public void Values_keep_a_bounded_history_and_unnamed_ones_are_numbered()
    {
        using var world = new TestWorld();
        // One value more than the history holds: 0 drops out, and 128 down to 1 remain, newest
        // first.
        for (var i = 0; i < 129; i++)
        {
            Console.Log(this, "score", i);
        }

        Console.Log(this, "", "a");
        Console.Log(this, "", "b");
        // A null value leaves no entry, as the expected keys show.
        Console.Log(this, "nothing", null);

        var values = Console.entries[this].GetMessageHolder()!;
        Assert.Equal(["score", "#0", "#1"], values.Keys);
        Assert.Equal(Enumerable.Range(1, 128).Reverse().Select(i => $"{i}"), values["score"].history.Select(line => line.Value));
    }

    [Fact]
    public void A_full_registry_turns_away_components_alone()
    {
        using var world = new TestWorld();
        var component = world.Add(new TestFunction());
        // These 128 owners fill the registry. After that a component is refused, while the scene
        // object that owns it is still let in.
        for (var i = 0; i < 128; i++)
        {
            Console.Log(i, "value", i);
        }

        Console.Log(component, "value", 1);
        Console.Log(component.Owner, "value", 1);

        Assert.False(Console.entries.ContainsKey(component));
        Assert.Same(component.Owner, Console.entries[component.Owner].owner);
    }

    [Fact]
    public void Scopes_centre_and_disable_what_is_inside_them_and_end_only_once()
    {
        using var world = new TestWorld();
        var panel = world.Add(new Panel());
        world.Step(2);

        // The first click lies in the centred button's row but left of it and presses nothing. The
        // others hit x = 270, the middle of the 540 wide area, at the middles of three rows 34
        // apart.
        world.ClickGui(20, 115);
        world.ClickGui(270, 115);
        world.ClickGui(270, 149);
        world.ClickGui(270, 183);

        Assert.Equal(["centred", "below"], panel.Pressed);
    }

    private sealed class Panel : Engine.Component
    {
        public List<string> Pressed { get; } = [];

        protected override void OnGui()
        {
            using var area = new Layout.Area(new Rect(0, 100, 540, 400));
            using (var row = new Layout.Horizontal())
            {
                using (new Layout.AlignToCenter())
                {
                    Button("centred");
                }

                // The using block disposes the row a second time. Were that to end another group,
                // it would close the area too early and misplace the buttons below.
                row.Dispose();
            }

            using (new Layout.GUIEnabled(false))
            {
                Button("disabled");
            }

            Button("below");
        }

        private void Button(string text)
        {
            if (GuiLayout.Button(text, null, new GuiOption(Height: 30)))
            {
                Pressed.Add(text);
            }
        }
    }
}
