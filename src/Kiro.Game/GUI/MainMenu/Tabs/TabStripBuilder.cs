/*
 * Builds the tab strip and connects its search to the menu. The panel holds a masked view that
 * scrolls sideways, and beside it the search button, which also carries the hidden search box and
 * its two faces. The controller is added to the panel itself, so moving the controller's Owner, as
 * MainMenuScreenBuilder.TabRow does, moves the whole strip. Tabs are not made here but through
 * AddTab on the returned controller.
 */
namespace Kiro.Game;

/// <summary>Builds the song list's strip of tabs, with the search at its right end.</summary>
public static class TabStripBuilder
{
    /// <summary>
    /// Also the height of the list's tab row and of the pinned holder, so the strip fits both.
    /// </summary>
    public const float Height = 140;

    private const float WellWidth = 916;
    private const float WellHeight = 112;
    private const float WellX = -64;
    private const float SearchX = 466;

    public static ItemMainTabController Build(SceneObject parent, UIMainMenuNew menu)
    {
        var panel = parent.Group("Tab panel");
        panel.Add(new Image { Color = Palette.Ink, BlocksPointer = true });
        panel.Child("Face").Stretch(top: 5, bottom: 7).Add(new Image { Color = Palette.Panel });

        var view = panel.Picture(
            UiArt.Well, x: WellX, y: 0, width: WellWidth, height: WellHeight).Owner.Child("Tabs").Stretch(left: 8, right: 8);
        // AddTab reads this width as the place for the next tab and then adds the new tab's width
        // to it, so it has to start at 0.
        var content = view.Child("Content").Pivoted(Anchor.Left).Place(
            Anchor.Left, x: 0, y: 0, width: 0, height: WellHeight).Rect;
        // Cuts off tabs that scroll past the ends of the well.
        view.Add(new Mask());
        view.Add(new ScrollView { Content = content, Horizontal = true, Vertical = false });

        var search = panel.BareButton(
            "Search", SoundManager.Instance.PlayClickButtonSound, x: SearchX, y: 0, width: 124, height: 124);
        search.Clicked += menu.OnButtonSearchClick;
        var field = SearchBox(search.Owner);
        // Each change of the text is passed on to the menu, so the search runs while the player
        // types.
        field.Changed += menu.SearchInProgress;

        // The template's tabs have no width until AddTab places them. In the toggle the cross
        // comes first, as the face for the on state, which lasts while the search is open; the
        // magnifier is the face for off.
        return panel.Add(new ItemMainTabController
        {
            content = content,
            tabTemplate = new("Tab", static tab => tab.Place(
                x: 0, y: 0, width: 0, height: MenuWidgets.TabHeight).AsTab<UITabMainMenu>()),
            btnSearch = search,
            inputSearch = field,
            searchIcon = search.Owner.Toggles(RoundFace(search, Icons.Close, Hue.Red), RoundFace(search, Icons.Search, Hue.Blue)),
        });
    }

    /// <summary>
    /// Returns the round plate rather than the icon on it, so the toggle switches both together.
    /// </summary>
    private static SceneObject RoundFace(Button button, Sprite icon, Hue hue)
    {
        var face = button.Face().Icon(UiArt.RoundButton(hue), x: 0, y: 0, width: 106).Owner;
        face.Icon(icon, x: 0, y: 4, width: 62);
        return face;
    }

    private static InputField SearchBox(SceneObject button)
    {
        // Placed relative to the button: 466 + (-530) = -64, the well's own centre, and with the
        // well's size it covers the tabs exactly. Hidden until the search opens.
        var box = button.Group("Search box", x: WellX - SearchX, y: 0, width: WellWidth, height: WellHeight).Hidden();
        box.Icon(Icons.Search, x: -398, y: 0, width: 58).Tinted(Palette.Lilac);
        var hint = box.Text("Type a song's name", Lettering.Caption(44), x: 58, y: 0, width: 760, TextAlign.Left);
        var text = box.Text("", Lettering.Body(48), x: 44, y: 0, width: 770, TextAlign.Left);
        // A child of the text, so it moves with the label.
        var caret = text.Owner.Group("Caret", x: 0, y: 0, width: 5, height: 56).Add(new Image { Color = Palette.Yellow });
        return box.Add(new InputField { Label = text, Placeholder = hint.Owner, Caret = caret.Owner });
    }
}
