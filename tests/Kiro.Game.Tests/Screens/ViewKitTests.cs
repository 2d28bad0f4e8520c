/*
 * Exercises the reusable view components one by one in a bare TestWorld, without a running game:
 * theming, view switching, snapping, rolling names, a pinned header and a bottom tracker. Each
 * test builds a small tree under the shared canvas, moves time on with Step, Run or Drag, and
 * reads positions, active flags or recorded events. The test runner creates a new instance for
 * each case, so world and canvas start fresh, and Dispose ends the world.
 */
namespace Kiro.Game.Tests;

public sealed class ViewKitTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject canvas;

    /// <summary>
    /// The world comes from its field initialiser, which runs before this body, so the canvas can
    /// be added to it here.
    /// </summary>
    public ViewKitTests() => canvas = world.Add(new Canvas()).Owner;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_menu_follows_the_theme_and_outlives_a_missing_one()
    {
        var (yellow, orange) = (Color.Hex(0xFFC93C), Color.Hex(0xE8961C));
        var themes = new nv_DBTheme(new()
        {
            pairs =
            [
                new(CharacterName.Tiger, new() { m_MainBackground = orange }),
                new(CharacterName.Giraffe, new() { m_MainBackground = yellow }),
            ],
        });
        var menu = world.Add(new MainMenuView { m_themeManager = themes, m_background = canvas.Add(new Image()) });
        // Nobody has called SetTheme yet, and the menu already wears Giraffe, the second entry.
        // The starting theme is therefore not simply the first in the list.
        Assert.Equal(yellow, menu.m_background.Color);

        themes.SetTheme(CharacterName.Tiger);
        // Snail has no entry: the current theme becomes null and a line is logged, but the menu
        // keeps the last colour it had, orange.
        themes.SetTheme(CharacterName.Snail);
        Assert.Equal((orange, null), (menu.m_background.Color, themes.GetCurrentTheme()));
        Assert.Contains("Theme not found: Snail", world.LogLines);

        // A removed menu must stop listening; otherwise the change to Giraffe would turn its
        // background yellow.
        menu.Remove();
        themes.SetTheme(CharacterName.Giraffe);
        Assert.Equal(orange, menu.m_background.Color);
    }

    [Fact]
    public void One_view_leaves_before_the_next_enters()
    {
        List<string> events = [];
        var manager = world.Add(new nv_UIViewManager
        {
            m_ViewList = { pairs = [View(ViewName.SkinShopView), View(ViewName.SongView)] },
        });

        manager.SwitchView(ViewName.SongView);
        // MainMenu is not among the pairs, so the switch throws. The manager must still be usable
        // for the switch that follows.
        Assert.Throws<KeyNotFoundException>(() => manager.SwitchView(ViewName.MainMenu));
        manager.SwitchView(ViewName.SkinShopView);

        Assert.Equal(["enter SongView", "exit SongView", "enter SkinShopView"], events);
        // Children stand in the order they were made, skin shop first and song view second, so
        // true comes first.
        Assert.Equal([true, false], canvas.Children.Select(view => view.IsActive));

        ViewDictionary.Pair View(ViewName name)
        {
            var view = canvas.Child($"{name}").Add<nv_UIView>();
            view.m_OnEnter += () => events.Add($"enter {name}");
            view.m_OnExit += () => events.Add($"exit {name}");
            return new(name, view);
        }
    }

    [Fact]
    public void A_fling_settles_on_the_nearest_target_and_selects_it_once()
    {
        List<int> selected = [];
        var view = Box(canvas, 600, 400);
        var content = Box(view, 3000, 400);
        for (var i = -2; i <= 2; i++)
        {
            // The index is copied into a variable of this pass, because a handler that captured i
            // itself would see its final value, 3.
            var (target, index) = (Box(content, 600, 400).At(600 * i, 0).Add<nv_UIScrollRectSnapperTarget>(), i);
            target.sig_OnSelected += () => selected.Add(index);
        }

        var snapper = view.Add(new nv_UIScrollRectSnapper { Content = content.Rect, Horizontal = true, Vertical = false });
        var flag = view.Add(new UIGenreTabScrollRectControl { scrollRect = snapper });
        world.Step();

        world.Drag(new(700, 960), new(600, 960));
        // A slow pull of 100 is followed at once by a fling of 450 in five frames. Target 1, at x
        // = 600, is then nearest, and centring it puts the content at -600. Targets passed or
        // touched on the way must not be reported.
        world.Drag(new(800, 960), new(350, 960), frames: 5);
        Assert.True(flag.mouseUpEvent);
        world.Run(2);

        Assert.Equal([1], selected);
        Assert.Equal(new Vector2(-600, 0), content.Rect.AnchoredPosition);
        Assert.False(flag.mouseUpEvent);
    }

    [Theory]
    [InlineData("Short", false)]
    [InlineData("A name that is far too long for its box", true)]
    public void A_name_rolls_only_when_it_does_not_fit(string name, bool rolls)
    {
        var box = Box(canvas, 200, 50);
        var style = new TextStyle(Font.Default, 30, Color.White);
        var marquee = box.Add(new MovingTextHelper
        {
            text1 = box.Child("1").Add(new Label("", style)),
            text2 = box.Child("2").Add(new Label("", style)),
        });

        marquee.SetSongNameAndInit(name);
        var width = marquee.text1.PreferredWidth;
        // For a text 500 wide this makes 511 frames, after which the first label is expected at x
        // = 490: it has gone out on the left and come round on the right. A name that fits stays
        // at 0, with the second label off.
        world.Step((int)width + 11);

        Assert.Equal(rolls, marquee.text2.Owner.IsActive);
        Assert.Equal(rolls ? width - 10 : 0, marquee.text1.Owner.Rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void The_header_pins_while_its_place_is_scrolled_away_and_comes_back()
    {
        var viewport = Box(canvas, 600, 1000).Pivoted(new(0.5f, 1));
        var place = Box(viewport, 600, 100);
        var (header, toTop) = (Box(place, 600, 100), canvas.Child("To top"));
        var backing = header.Child("Image");
        place.Add(new HeaderHeightDetect
        {
            viewport = viewport,
            catalogHeader = header,
            catalogHeaderParent = place,
            btnGoToTop = toTop,
            oldAnchoredPos = new(0, 7),
            minBound = 50,
        });

        // The header moves into the viewport at y = 0 and back into its place at -1. The 7 can
        // only come from oldAnchoredPos, so the header's position is set even in the first row,
        // before it was ever pinned. Backing and top button are on only while it is pinned.
        foreach (var (y, parent, headerY) in new[] { (-1, place, 7), (0, viewport, -50), (-1, place, 7) })
        {
            place.At(0, y);
            world.Step();
            Assert.Equal((parent, headerY), (header.Parent, (int)header.Rect.AnchoredPosition.Y));
            Assert.Equal((parent == viewport, parent == viewport), (backing.IsActive, toTop.IsActive));
        }
    }

    [Fact]
    public void The_last_item_is_reported_only_while_it_is_a_height_below()
    {
        List<float> reports = [];
        var tracker = Box(canvas, 600, 100).At(0, 300).Add<SyncePassBottom>();
        tracker.sig_OnPassBottomPos += reports.Add;

        // The item is put 100 and then 120 below a tracker that is 100 high, and only one of the
        // two may give a report, with the value 30.
        foreach (var y in new[] { 200, 180 })
        {
            tracker.SetLastItem(canvas.Child("Last").At(0, y));
            world.Step();
        }

        Assert.Equal([30], reports);
    }

    /// <summary>
    /// Makes a plain sized object under the parent; callers chain placement or components onto the
    /// result.
    /// </summary>
    private static SceneObject Box(SceneObject parent, float width, float height)
    {
        var box = parent.Child("Box");
        box.Rect.Size = new Vector2(width, height);
        return box;
    }
}
