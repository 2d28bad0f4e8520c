/*
 * Builds the main menu's object tree and fills the fields of the UIMainMenuNew that drives it.
 * Build makes the tab strip first, then the recycling list with a template for each kind of row,
 * then the scenery that follows the list's content. The row templates work through the same menu
 * object: the header hooks its buttons to the menu's methods, and the tab row takes the strip out
 * of menu.mainTabController. HeaderHeight ties the parts together, as the header row's height and
 * as the furthest the scenery scrolls.
 */
namespace Kiro.Game;

/// <summary>The template of the main menu: scenery at the back, and over it the list that holds everything else.</summary>
public static class MainMenuScreenBuilder
{
    /// <summary>The height of the list's first row, through which the stage is seen.</summary>
    public const float HeaderHeight = 730;

    public static void Build(SceneObject root)
    {
        var menu = root.AsScreen<UIMainMenuNew>(ScreenOrder.MainMenu, opaque: true);
        var scenery = root.Group("Scenery");
        var list = root.Group("List");
        var content = list.Child("Content");
        // A holder at the top of the screen, outside the list, so what hangs in it does not
        // scroll. The strip is built in it and stays there until TabRow moves it.
        menu.tabOut = root.Child("Pinned tabs").Pivoted(Anchor.Top).Place(
            Anchor.Top, x: 0, y: 0, width: Screen.Size.X, height: TabStripBuilder.Height);
        // Must be set before the list makes its tab row, since TabRow reads it.
        menu.mainTabController = TabStripBuilder.Build(menu.tabOut, menu);
        menu.lineup = HeaderHeight;

        menu.RectContentItems = content.Rect;
        // The template names are the constants that OnGetItemByIndex passes to NewRow, so a row
        // kind needs both an entry here and a case there.
        menu.listView = list.Add(new RecyclingList(
            list.Add(new ScrollView { Content = content.Rect }),
            new Template(UIMainMenuNew.BackgroundRow, row => Header(row, menu)),
            new Template(UIMainMenuNew.TabRow, row => TabRow(row, menu)),
            new Template(UIMainMenuNew.DetailRow, ListRowBuilder.Detail),
            new Template(UIMainMenuNew.MashupRow, ListRowBuilder.Mashup))
        {
            GuessedHeight = SongCardBuilder.PlainRowHeight,
            BottomPadding = MenuWidgets.BannerHeight + 30,
        });
        // A child of the content, so it scrolls with the rows. SetRows shows or hides it on each
        // fill.
        menu.emptyNotice = EmptyNotice(content);

        // The scenery keeps pace with the list and stops at 730: a scroll of 500 moves it 500, one
        // of 900 moves it 730.
        scenery.Add(new ScrollFollower(content.Rect, HeaderHeight));
        menu.animgirl = MenuStageBuilder.Build(scenery);
        menu.spectrummanager = root.Child("Spectrum").Add<SpectrumKernel>();
        menu.menuSound = SoundManager.Instance.bgMainMenuSound;

        // Blocks the pointer, so rows that pass beneath the strip cannot be pressed through it.
        // The list's bottom padding is this height plus 30, which lets the last row scroll clear
        // of it.
        menu.BottomMaskImg = root.Child("Banner strip").Pivoted(Anchor.Bottom)
            .Place(Anchor.Bottom, x: 0, y: 0, width: Screen.Size.X, height: MenuWidgets.BannerHeight)
            .Add(new Image { Color = Palette.Night, BlocksPointer = true });

        // The week selector in the list has a back button of its own, so this one is not on show.
        menu.btnStoryModeBack = root.Child("Spare week back").Hidden().Add(new Button(menu.PreviousMode));
    }

    private static void Header(SceneObject row, UIMainMenuNew menu)
    {
        row.Place(x: 0, y: 0, width: Screen.Size.X, height: HeaderHeight);
        row.Icon(UiArt.Logo, x: -335, y: 232, width: 390).Owner.Sways(degrees: 1.5f, seconds: 4.7f);
        // The three dots start hidden and are kept here, where the component's setters can switch
        // them on.
        row.Add(new NV_MainMenuNewBackground
        {
            txtMoney = row.CornerCoins(),
            noticeDotDailyReward = ShopButton(row, "Daily", Icons.Gift, Hue.Blue, menu.OnBtnDailyRewardClick, x: -440, y: -15),
            noticeDotLuckyWheel = ShopButton(row, "Wheel", Icons.Wheel, Hue.Green, menu.OnBtnLuckyWheelClick, x: -440, y: -225),
            noticeDotSkin = ShopButton(row, "Skins", Icons.Shirt, Hue.Pink, menu.OnBtnSkinClick, x: 440, y: -15),
        });
        // The returned dot is not kept, so it stays hidden on this button.
        ShopButton(row, "Settings", Icons.Settings, Hue.Violet, menu.OnBtnSettingClick, x: 440, y: -225);
    }

    /// <summary>Returns the button's notice dot.</summary>
    private static SceneObject ShopButton(SceneObject row, string name, Sprite icon, Hue hue, Action pressed, float x, float y)
    {
        // The name serves twice, as the object's name and as the caption under the icon.
        var face = row.BareButton(name, pressed, x, y, width: 170, height: 190).Face();
        face.Picture(UiArt.Button(hue), x: 0, y: 8, width: 156, height: 152);
        face.Icon(icon, x: 0, y: 22, width: 104);
        face.Text(name, Lettering.Title(42), x: 0, y: -64, width: 180);
        return face.Icon(Icons.Notice, x: 64, y: 74, width: 60).Owner.Pulses(swell: 0.2f).Hidden();
    }

    /// <summary>There is one strip, which is made before the list is; its row takes it over.</summary>
    private static void TabRow(SceneObject row, UIMainMenuNew menu) =>
        menu.mainTabController.Owner.SetParent(row.Place(x: 0, y: 0, width: Screen.Size.X, height: TabStripBuilder.Height));

    private static SceneObject EmptyNotice(SceneObject content)
    {
        // Hangs 1400 below the top of the content. The header (730) and the tab strip (140) take
        // up the first 870, so it lies 530 below the strip. With no size of its own, it is just
        // the point its pictures and texts are placed around.
        var notice = content.Child("No songs").Place(Anchor.Top, x: 0, y: -1400, width: 0, height: 0).PopsIn(from: 0.8f);
        notice.Icon(UiArt.Record, x: 0, y: 70, width: 220).Owner.Spins(6);
        notice.Icon(Icons.Search, x: 84, y: 0, width: 130);
        notice.Text("No songs found", Lettering.Title(64), x: 0, y: -120, width: 900);
        notice.Text("Try another tab or another name.", Lettering.Caption(40), x: 0, y: -190, width: 900);
        return notice;
    }
}
