/*
 * Builds the strip in one call: a panel, a sunken well in which the tabs scroll sideways, and a
 * search button with a text box that covers the well. It leaves the line of tabs empty; the
 * returned ItemMainTabController holds the template and the content that its AddTab uses to fill
 * it. Search presses and typed text go straight to the menu's methods.
 */
namespace Kiro.Game;

/// <summary>Builds the song list's strip of tabs, with the search at its right end.</summary>
public static class TabStrip
{
    public const float Height = 140;

    private const float WellWidth = 916;
    private const float WellHeight = 112;
    /// <summary>
    /// Centred at -64 and 916 wide, the well ends at 394. The search button, 124 wide around 466,
    /// starts at 404, which leaves 10 between them.
    /// </summary>
    private const float WellX = -64;
    private const float SearchX = 466;

    public static ItemMainTabController Build(SceneObject parent, UIMainMenuNew menu)
    {
        var panel = parent.Group("Tab panel");
        // Stops presses on the strip from reaching rows behind it. The face on top is inset, so
        // this darker colour shows as an edge of 5 above and 7 below.
        panel.Add(new Image { Color = Palette.Ink, BlocksPointer = true });
        panel.Child("Face").Stretch(top: 5, bottom: 7).Add(new Image { Color = Palette.Panel });

        var view = panel.Picture(UiArt.Well, WellX, 0, WellWidth, WellHeight).Owner.Child("Tabs").Stretch(left: 8, right: 8);
        // Starts with no width and grows to the right from its left pivot. With tabs of 200 and
        // 150, AddTab centres them at 100 and 275 and leaves the width at 350.
        var content = view.Child("Content").Pivoted(Anchor.Left).Place(Anchor.Left, 0, 0, 0, WellHeight).Rect;
        view.Add(new Mask());
        view.Add(new ScrollView { Content = content, Horizontal = true, Vertical = false });

        var search = panel.BareButton("Search", SoundManager.Instance.PlayClickButtonSound, SearchX, 0, 124, 124);
        // The button already has the click sound as its action, so a press both sounds and reaches
        // the menu.
        search.Clicked += menu.OnButtonSearchClick;
        var field = SearchBox(search.Owner);
        field.Changed += menu.SearchInProgress;

        return panel.Add(new ItemMainTabController
        {
            content = content,
            tabTemplate = new("Tab", static tab => tab.Place(0, 0, 0, MenuWidgets.TabHeight).AsTab<UITabMainMenu>()),
            btnSearch = search,
            inputSearch = field,
            searchIcon = search.Owner.Toggles(RoundFace(search, Icons.Close, Hue.Red), RoundFace(search, Icons.Search, Hue.Blue)),
        });
    }

    private static SceneObject RoundFace(Button button, Sprite icon, Hue hue)
    {
        var face = button.Face().Icon(UiArt.RoundButton(hue), 0, 0, 106).Owner;
        face.Icon(icon, 0, 4, 62);
        return face;
    }

    private static InputField SearchBox(SceneObject button)
    {
        // The box is a child of the search button, so its x is taken from there: -64 - 466 = -530
        // brings it back over the well.
        var box = button.Group("Search box", WellX - SearchX, 0, WellWidth, WellHeight).Hidden();
        box.Icon(Icons.Search, -398, 0, 58).Tinted(Palette.Lilac);
        var hint = box.Text("Type a song's name", Lettering.Caption(44), 58, 0, 760, TextAlign.Left);
        var text = box.Text("", Lettering.Body(48), 44, 0, 770, TextAlign.Left);
        var caret = text.Owner.Group("Caret", 0, 0, 5, 56).Add(new Image { Color = Palette.Yellow });
        return box.Add(new InputField { Label = text, Placeholder = hint.Owner, Caret = caret.Owner });
    }
}
