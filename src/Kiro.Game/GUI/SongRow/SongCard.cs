/*
 * Builds a song row in two layouts, plain and mashup, and fills a UIMainMenuItemDetail with the
 * parts that change from song to song. Both start from Card and then call the same helpers, with
 * their own positions, sizes and ornaments. Titles, faces and scores are left empty for the row to
 * fill when it shows a level. The order of the calls matters: WeekLock lays its veil over what is
 * there already, so the stepper, tag and buttons have to come after it.
 */
namespace Kiro.Game;

/// <summary>A song's card: faces on the left, name, difficulty and stars in the middle, the ways in on the right.</summary>
public static class SongCard
{
    /// <summary>
    /// Includes the gap between rows, so the plain card itself is 242 - 16 = 226 high.
    /// </summary>
    public const float PlainRowHeight = 242;

    private const float Width = 1032;
    private const float Gap = 16;

    public static UIMainMenuItemDetail Plain(SceneObject row)
    {
        const float Height = PlainRowHeight - Gap;
        var (song, card) = Card(row, Height);
        song.listColorImg = [Color.Hex(0x1F6F8F), Color.Hex(0x4F3DC2), Color.Hex(0x96286F)];
        song.ImgChar = Avatar(card, -404, 5, 180);
        song.txtTitle = card.Text("", Lettering.Title(54), -96, 54, 392, TextAlign.Left);
        song.ImgSongLeft = Face(card, 146, 56, 76);
        song.ImgSongRight = Face(card, 216, 56, 76);
        Results(song, card, 178, -38, 56);
        WeekLock(song, card, Height);
        Difficulty(song, card, -112, -38);
        Tag(song, card, -452, 88);
        WaysIn(song, card, 388, 224);
        return song;
    }

    /// <summary>Gilded, with the two singers large and face to face.</summary>
    public static UIMainMenuItemDetail Mashup(SceneObject row)
    {
        const float Height = 300;
        var (song, card) = Card(row, Height);
        song.listColorImg = [Color.Hex(0x17507F), Color.Hex(0x3E2A9E), Color.Hex(0x7A1C5E)];
        card.Icon(MenuArt.MashupFrame, 0, 0, Width);
        song.ImgSongLeft = Face(card, -418, 8, 160);
        song.ImgSongRight = Face(card, -250, 8, 160);
        card.Icon(MenuArt.Versus, -340, -72, 104).Owner.Pulses(swell: 0.12f, seconds: 1.18f);
        song.txtTitle = card.Text("", Lettering.Title(56, Palette.Yellow), 68, 84, 384, TextAlign.Left);
        song.ImgChar = Avatar(card, -86, 6, 76);
        Results(song, card, 66, 6, 64);
        WeekLock(song, card, Height);
        Difficulty(song, card, 56, -80);
        Tag(song, card, -452, 122);
        WaysIn(song, card, 382, 220);
        return song;
    }

    private static (UIMainMenuItemDetail Song, SceneObject Card) Card(SceneObject row, float height)
    {
        // The item is taller than the card by Gap, and the card sits half a gap low, so the whole
        // gap lies above it. For the plain row the item runs from -121 to 121 and the card from
        // -121 to 105.
        var item = row.Group("Song", 0, 0, Screen.Size.X, height + Gap);
        var card = item.Group("Card", 0, -Gap / 2, Width, height);
        var song = item.Add(new UIMainMenuItemDetail
        {
            m_rectTrsf = item.Rect,
            contentImg = card.Picture(UiArt.Card, 0, 0, Width, height),
        });
        return (song, card);
    }

    private static Image Avatar(SceneObject card, float x, float y, float size)
    {
        var frame = card.Group("Avatar", x, y, size, size);
        // The border shrinks with the avatar: 180 gives a scale of 1, and the mashup's 76 gives
        // about 0.42.
        frame.Add(new Image(UiArt.Well) { BorderScale = size / 180 });
        var face = Face(frame, 0, size * 0.01f, size * 0.94f);

        // A character that the game does not know has no avatar.
        face.Owner.Add(new StandInPicture(face, frame.Icon(Icons.Microphone, 0, 0, size * 0.7f)));
        return face;
    }

    /// <summary>
    /// Made without a sprite, which is what StandInPicture looks for to decide whether to show the
    /// microphone.
    /// </summary>
    private static Image Face(SceneObject parent, float x, float y, float size) =>
        parent.Group("Face", x, y, size, size).Add(new Image { Sprite = null, KeepsAspect = true });

    private static void Results(UIMainMenuItemDetail song, SceneObject card, float x, float y, float size)
    {
        var results = card.Group("Results", x, y);
        // These dark stars are not handed to the row and stay in place as a backing. With a size
        // of 56 they sit at -56, 0 and 56.
        foreach (var place in (int[])[-1, 0, 1])
        {
            results.Icon(Icons.StarOff, place * size, 0, size);
        }

        var stars = results.Group("Stars");
        // Hangs 0.8 of a star below the row of stars, which is 44.8 for a size of 56, and stays
        // hidden until something shows the group.
        var best = results.Group("Best score", 0, -size * 0.8f).Hidden();
        song.txtBestScore = best.Text("", Lettering.Body(24), 0, 0, size * 3.4f);
        song.levelInfor = results.Add(new UIMainMenuItemLevelInfor
        {
            bestScoreGroup = best,
            starsGroup = stars,
            star1Toggle = Star(-1),
            star2Toggle = Star(0),
            star3Toggle = Star(1),
        });

        // The lit star is 1.08 times the dark one, so it covers it fully. The other state needs no
        // object, since the dark star is already there.
        nv_StateVisualToggle Star(int place) =>
            stars.Toggles(stars.Icon(Icons.StarOn, place * size, 0, size * 1.08f).Owner, null);
    }

    /// <summary>A light veil. The controls are made after it, so they stay clear.</summary>
    private static void WeekLock(UIMainMenuItemDetail song, SceneObject card, float height)
    {
        var veil = card.Picture(UiArt.Card, 0, 0, Width, height).Tinted(Palette.Night, 0.25f).Owner;
        // The veil is passed second, where a star's icon is passed first, so it belongs to the
        // opposite state of the toggle.
        song.unlockSongToggle = card.Toggles(null, veil);
    }

    private static void Difficulty(UIMainMenuItemDetail song, SceneObject card, float x, float y)
    {
        song.ImgEasy = MenuArt.Badge(DifficultyType.Easy);
        song.ImgNormal = MenuArt.Badge(DifficultyType.Normal);
        song.ImgDifficult = MenuArt.Badge(DifficultyType.Hard);

        var stepper = card.Picture(UiArt.Chip, x, y, 372, 92).Owner;
        // Easy is only the starting picture; the row keeps all three badges to swap in.
        song.currModeDifficultImg = stepper.Icon(song.ImgEasy, 0, 0, 200);
        song.BtnPrevious = Arrow("Easier", Icons.ChevronLeft, -1);
        song.BtnNext = Arrow("Harder", Icons.ChevronRight, 1);

        Button Arrow(string name, Sprite icon, int side)
        {
            // A side of -1 or 1 puts the button at x -136 or 136. At 130 by 116 it takes presses
            // well outside its 62 wide icon, and it gets no action here.
            var button = stepper.BareButton(name, null, side * 136, 0, 130, 116);
            button.Face().Icon(icon, 0, 0, 62);
            return button;
        }
    }

    private static void Tag(UIMainMenuItemDetail song, SceneObject card, float x, float y)
    {
        (song.tagNew, song.tagHot) = (UiArt.NewTag, UiArt.HotTag);
        // Starts as the new tag; the row holds both sprites, so it can change to the other.
        song.tagType = card.Icon(song.tagNew, x, y, 124);
        song.tagType.Owner.Tilted(10);
    }

    private static void WaysIn(UIMainMenuItemDetail song, SceneObject card, float x, float width)
    {
        var ways = card.Group("Ways in", x, 5);
        // The three buttons are all made here and stacked downwards, and the row's ShowWaysIn
        // decides which of them appear.
        ways.Add(new CentredStack(-Vector2.UnitY, gap: 2));
        song.BtnPlay = ways.TextButton("Play", Hue.Green, song.OnClickPlayBtn, 0, 0, width, 122, Icons.Play);
        (song.BtnBuySong, song.moneyNeedText) = ways.PriceButton(song.OnClickBuySongBtn, width, 98);
        song.BtnPlayAds = ways.TextButton("Unlock", Hue.Blue, song.OnClickPlayAdsBtn, 0, 0, width, 98, Icons.Video)
            .Named("Video");

        var effects = card.Group("Press effects");
        // The order must follow TypeButton, since the row picks the emitter by the enum's number:
        // green for Free, blue for RV, yellow for Coin. A new value there needs a colour at the
        // same place here.
        song.m_particleGroup =
            [.. new[] { Palette.Green, Palette.Blue, Palette.Yellow }.Select(color => effects.Sparks([color, Palette.Cream]))];
        // The same emitter as the first in the group, not a fourth one.
        song.playEffect = song.m_particleGroup[(int)TypeButton.Free];
    }
}
