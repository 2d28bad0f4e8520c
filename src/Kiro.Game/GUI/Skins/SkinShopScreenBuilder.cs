/*
 * Builds the skin shop's object tree and wires it to the components that run it. Build makes the
 * tab strip and then a page for each tab; the pages start hidden until the strip shows one on its
 * first frame. Page creates the controller, CharacterPage or ArrowPage gives it a preview, and
 * Cards fills its item array and points each card back at its page. Prices and ownership are not
 * settled here, as the cards work them out when they are enabled.
 */
namespace Kiro.Game;

/// <summary>The template of the skin shop: a preview on a podium, three tabs, and a page of cards for each.</summary>
public static class SkinShopScreenBuilder
{
    private const float PodiumY = 140;
    private const float TabWidth = 320;
    private const float CardWidth = 332;
    private const float CardHeight = 366;
    private const float Gap = 14;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UISkin>(ScreenOrder.Skins, opaque: true);
        root.Showroom("Skins", Hue.Blue, "Close skins", view.editorBinding_Close);
        root.LiveCoins(gainDelay: 0);

        // The well is three tabs wide with 10 to spare on either side: 3 * 320 + 20 = 980.
        var tabs = root.Picture(
            UiArt.Well, x: 0, y: -10, width: (3 * TabWidth) + 20, height: 116).Owner.Add(new ItemSkinTabController());
        // Filled in a second step because Tab hangs its buttons on the strip, which must exist by
        // then.
        tabs.TabCollection =
        [
            Tab(-1, "Kiro", CharacterPage(root, UISkin.PlayerPage, [
                new(SkinChar.None, "Classic", Cast.Portrait(Characters.BF)),
                new(SkinChar.KiroNeon, "Neon", Cast.Portrait(Characters.KiroNeon)),
                new(SkinChar.KiroAstro, "Astro", Cast.Portrait(Characters.KiroAstro)),
                new(SkinChar.KiroRoyal, "Royal", Cast.Portrait(Characters.KiroRoyal)),
                new(SkinChar.KiroPirate, "Pirate", Cast.Portrait(Characters.KiroPirate))])),
            Tab(0, "Luma", CharacterPage(root, UISkin.PartnerPage, [
                new(SkinChar.None, "Classic", Cast.Portrait(Characters.GF)),
                new(SkinChar.LumaDisco, "Disco", Cast.Portrait(Characters.LumaDisco)),
                new(SkinChar.LumaPunk, "Punk", Cast.Portrait(Characters.LumaPunk)),
                new(SkinChar.LumaBlossom, "Blossom", Cast.Portrait(Characters.LumaBlossom)),
                new(SkinChar.LumaCosmic, "Cosmic", Cast.Portrait(Characters.LumaCosmic))])),
            Tab(1, "Arrows", ArrowPage(root)),
        ];

        // A place of -1, 0 or 1 puts the tab at x -320, 0 or 320. The page's contentID is the key
        // throughout: a press sends it, and ActiveTab compares it with the pair's TabId.
        TabSkinPair Tab(int place, string text, ItemSkinContentController page)
        {
            var tab = tabs.Owner.Group(
                $"Tab {page.contentID}", x: place * TabWidth, y: 0, width: TabWidth, height: MenuWidgets.TabHeight)
                .AsTab<UITabSkinMenu>(text, () => tabs.OnSelectedTabId(page.contentID));
            tab.tabId = page.contentID;
            return new TabSkinPair(page.contentID, tab, page);
        }
    }

    private static ItemSkinContentController CharacterPage(SceneObject root, string id, Ware[] skins)
    {
        const float Scale = ItemSkinContentController.CharacterScale;
        var page = Page(root, id);
        page.Owner.Icon(MenuArt.Podium, x: 0, y: PodiumY, width: 560);
        // The box is divided by the scale that the controller applies on enable, so the two cancel
        // out: 399 / 0.6 = 665 wide here, and 665 * 0.6 = 399 when shown. Changing CharacterScale
        // therefore leaves the shown size alone. The bottom pivot stands the figure on PodiumY.
        page.imgPresent = page.Owner.Child("Preview").Pivoted(Anchor.Bottom).Place(
            x: 0, y: PodiumY, width: 399 / Scale, height: 520 / Scale)
            .Add(new Image { Sprite = null, KeepsAspect = true });
        page.imgPresent.Owner.Sways(degrees: 1.5f, seconds: 2.35f);
        Cards(page, skins, pictureSize: 206);
        return page;
    }

    private static ItemSkinContentController ArrowPage(SceneObject root)
    {
        var page = Page(root, UISkin.ArrowPage);
        var sets = ConfigManager.instance.GetConfig<SkinArrowDataCollection>()!;
        page.imgPresent = ArrowPreviewBuilder.Build(page.Owner, sets, PodiumY);
        Ware[] wares = [Set(SkinChar.None, "Classic"), Set(SkinChar.Arrow01, "Neon"), Set(SkinChar.Arrow02, "Candy")];
        Cards(page, wares, pictureSize: 170);

        var hint = page.Owner.Paragraph(
            "Tap a set to see it in action.", Lettering.Caption(42), x: 0, y: -600, width: 900, height: 120);
        hint.Owner.Icon(Icons.Hand, x: 0, y: -120, width: 130).Owner.Bobs();
        return page;

        // First throws when the table has no set for the skin, so each skin in the list above
        // needs a row, SkinChar.None included.
        Ware Set(SkinChar skin, string name) => new(skin, name, sets.First(set => set.SkinID == skin).NoteGreen!);
    }

    /// <summary>
    /// The id is set as the controller is made, because its OnEnable already needs it to pick the
    /// scale and the recorded choice.
    /// </summary>
    private static ItemSkinContentController Page(SceneObject root, string id) =>
        root.Group($"Page {id}").Hidden().Add(new ItemSkinContentController { contentID = id });

    /// <summary>Three to a line, each line centred.</summary>
    private static void Cards(ItemSkinContentController page, Ware[] skins, float pictureSize)
    {
        page.arrItemSkin = [.. skins.Select((skin, i) =>
        {
            // Integer division finds the line's first index, and the rest tells how many cards the
            // line holds. With five skins, i = 3 gives 5 - 3 = 2 cards, at x -173 and 173, while a
            // full line sits at -346, 0 and 346. The second line is 366 + 14 = 380 lower, at y
            // -650.
            var inLine = Math.Min(3, skins.Length - (i / 3 * 3));
            var x = ((i % 3) - ((inLine - 1) / 2f)) * (CardWidth + Gap);
            var card = page.Owner.Group(
                $"Skin {skin.Skin}", x, y: -270 - (i / 3 * (CardHeight + Gap)), width: CardWidth, height: CardHeight);
            // Each card waits 0.03 longer than the one before, so the fifth starts 0.12 after the
            // first.
            var item = card.PopsIn(from: 0.8f, delay: 0.03f * i)
                .Add(new ItemSkinDetail { skinChar = skin.Skin, itemSkinContentController = page });
            Card(item, skin.Name, skin.Picture, pictureSize);
            return item;
        })];
    }

    private static void Card(ItemSkinDetail item, string name, Sprite picture, float pictureSize)
    {
        const float ButtonsY = -120;
        const float ButtonHeight = 82;
        var card = item.Owner;
        card.Picture(UiArt.VioletCard, x: 0, y: 0, width: CardWidth, height: CardHeight);
        // Covers the violet card once SetStatusButton shows it. The picture and buttons are made
        // later, so they stay on top of it.
        item.TrSkinUsed = card.Picture(
            UiArt.Card, x: 0, y: 0, width: CardWidth, height: CardHeight).Tinted(Color.Hex(0x178F86)).Owner.Hidden();
        item.TrSkinUsed.Chip(Icons.GreenCheck, "In use", x: 0, y: ButtonsY, width: 250, height: 72);

        // The press only gets its sound here; the card adds OnPreviewSkin itself on its first
        // frame.
        item.btnPreview = card.BareButton(
            "Preview", SoundManager.Instance.PlayClickButtonSound, x: 0, y: 52, width: CardWidth - 20, height: 250);
        var face = item.btnPreview.Face();
        face.Icon(UiArt.Glow, x: 0, y: 6, width: 300).Tinted(Palette.Lilac, 0.6f);
        item.imgBackground = face.Group("Picture", x: 0, y: 16, width: pictureSize, height: pictureSize)
            .Add(new Image(picture) { KeepsAspect = true });
        face.Text(name, Lettering.Title(38), x: 0, y: -108, width: 290);

        var buttons = card.Group("Buttons", x: 0, y: ButtonsY);
        buttons.Add(new CentredStack(Vector2.UnitX, gap: 2));
        // As with the preview, the choice is subscribed by the card on its first frame, while the
        // buy and video buttons get their handlers directly.
        item.btnChoose = buttons.TextButton(
            "Use", Hue.Green, SoundManager.Instance.PlayConfirmSound, x: 0, y: 0, width: 250, height: ButtonHeight);
        (item.BtnBuy, item.txtcoin) = buttons.PriceButton(item.OnClickBuySkinBtn, width: 180, height: ButtonHeight);
        item.btnWatchAds = buttons.BareButton("Video", item.OnClickPlayAdsBtn, x: 0, y: 0, width: 116, height: ButtonHeight);
        item.btnWatchAds.Face().Picture(
            UiArt.Button(Hue.Blue), x: 0, y: 0, width: 116, height: ButtonHeight).Owner.Icon(Icons.Video, x: 0, y: 5, width: 58);
        // The buttons start hidden, and the card's own OnEnable and SetStatusButton bring up what
        // applies to its skin.
        foreach (var button in buttons.Children)
        {
            button.Hidden();
        }

        item.unlockEffect = card.Sparks(Palette.Festive, x: 0, y: 50);
    }

    private sealed record Ware(SkinChar Skin, string Name, Sprite Picture);
}
