/*
 * Assembles the card of a song row and returns the component that will run it, its fields already
 * pointing at the pictures, texts and buttons made here. Plain and Mashup each fix a height and a
 * set of positions, then hand the work to shared helpers. What is made later lies on top, so the
 * calls must keep their order around WeekLock: faces, title and results go under its veil, the
 * controls over it. The play, buy and video buttons are tied to the row's own handlers, while the
 * level and its texts come later.
 */
namespace Kiro.Game;

/// <summary>A song's card: faces on the left, name, difficulty and stars in the middle, the ways in on the right.</summary>
public static class SongCardBuilder
{
    /// <summary>
    /// The height of the row and not of the card, which Plain makes smaller by Gap: 242 - 16 = 226.
    /// </summary>
    public const float PlainRowHeight = 242;

    private const float Width = 1032;
    private const float Gap = 16;

    public static UIMainMenuItemDetail Plain(SceneObject row)
    {
        const float Height = PlainRowHeight - Gap;
        // Card comes first, as the helpers need both the component to fill and the object to build
        // on.
        var (song, card) = Card(row, Height);
        song.listColorImg = [Color.Hex(0x1F6F8F), Color.Hex(0x4F3DC2), Color.Hex(0x96286F)];
        song.ImgChar = Avatar(card, x: -404, y: 5, size: 180);
        song.txtTitle = card.Text("", Lettering.Title(54), x: -96, y: 54, width: 392, TextAlign.Left);
        song.ImgSongLeft = Face(card, x: 146, y: 56, size: 76);
        song.ImgSongRight = Face(card, x: 216, y: 56, size: 76);
        Results(song, card, x: 178, y: -38, size: 56);
        WeekLock(song, card, Height);
        Difficulty(song, card, x: -112, y: -38);
        Tag(song, card, x: -452, y: 88);
        WaysIn(song, card, x: 388, width: 224);
        return song;
    }

    /// <summary>Gilded, with the two singers large and face to face.</summary>
    public static UIMainMenuItemDetail Mashup(SceneObject row)
    {
        const float Height = 300;
        var (song, card) = Card(row, Height);
        song.listColorImg = [Color.Hex(0x17507F), Color.Hex(0x3E2A9E), Color.Hex(0x7A1C5E)];
        card.Icon(MenuArt.MashupFrame, x: 0, y: 0, Width);
        song.ImgSongLeft = Face(card, x: -418, y: 8, size: 160);
        song.ImgSongRight = Face(card, x: -250, y: 8, size: 160);
        card.Icon(MenuArt.Versus, x: -340, y: -72, width: 104).Owner.Pulses(swell: 0.12f, seconds: 1.18f);
        song.txtTitle = card.Text("", Lettering.Title(56, Palette.Yellow), x: 68, y: 84, width: 384, TextAlign.Left);
        song.ImgChar = Avatar(card, x: -86, y: 6, size: 76);
        Results(song, card, x: 66, y: 6, size: 64);
        // Has to stand between Results and Difficulty, or the veil would either miss the stars or
        // dim the stepper.
        WeekLock(song, card, Height);
        Difficulty(song, card, x: 56, y: -80);
        Tag(song, card, x: -452, y: 122);
        WaysIn(song, card, x: 382, width: 220);
        return song;
    }

    private static (UIMainMenuItemDetail Song, SceneObject Card) Card(SceneObject row, float height)
    {
        // The row takes height + Gap, and moving the card down by Gap / 2 puts the whole gap at
        // its top. At the mashup's height of 300 the item spans -158 to 158 and the card -158 to
        // 142.
        var item = row.Group("Song", x: 0, y: 0, width: Screen.Size.X, height: height + Gap);
        var card = item.Group("Card", x: 0, y: -Gap / 2, Width, height);
        var song = item.Add(new UIMainMenuItemDetail
        {
            m_rectTrsf = item.Rect,
            contentImg = card.Picture(UiArt.Card, x: 0, y: 0, Width, height),
        });
        return (song, card);
    }

    private static Image Avatar(SceneObject card, float x, float y, float size)
    {
        var frame = card.Group("Avatar", x, y, width: size, height: size);
        // Keeps the frame's border in proportion, with 180 as the size at which it is drawn
        // unscaled.
        frame.Add(new Image(UiArt.Well) { BorderScale = size / 180 });
        // Slightly smaller than the frame so that its rim shows: 180 * 0.94 = 169.2.
        var face = Face(frame, x: 0, y: size * 0.01f, size: size * 0.94f);

        // A character that the game does not know has no avatar.
        face.Owner.Add(new StandInPicture(face, frame.Icon(Icons.Microphone, x: 0, y: 0, width: size * 0.7f)));
        return face;
    }

    /// <summary>
    /// The box is a fixed square, and KeepsAspect lets sprites of other proportions fit it
    /// undistorted.
    /// </summary>
    private static Image Face(SceneObject parent, float x, float y, float size) =>
        parent.Group("Face", x, y, width: size, height: size).Add(new Image { Sprite = null, KeepsAspect = true });

    private static void Results(UIMainMenuItemDetail song, SceneObject card, float x, float y, float size)
    {
        var results = card.Group("Results", x, y);
        // Puts three unlit stars side by side, one star's width apart. They go in before the lit
        // group so that the lit ones cover them.
        foreach (var place in (int[])[-1, 0, 1])
        {
            results.Icon(Icons.StarOff, x: place * size, y: 0, width: size);
        }

        var stars = results.Group("Stars");
        // Placed by the star size so that both layouts keep the same proportions: 64 gives an
        // offset of -51.2 and a text width of 217.6.
        var best = results.Group("Best score", x: 0, y: -size * 0.8f).Hidden();
        song.txtBestScore = best.Text("", Lettering.Body(24), x: 0, y: 0, width: size * 3.4f);
        song.levelInfor = results.Add(new UIMainMenuItemLevelInfor
        {
            bestScoreGroup = best,
            starsGroup = stars,
            star1Toggle = Star(-1),
            star2Toggle = Star(0),
            star3Toggle = Star(1),
        });

        // The place matches that of the unlit star beneath: -1, 0 and 1 for the first, second and
        // third star. Only the lit icon is toggled, so the unlit one shows whenever it is off.
        nv_StateVisualToggle Star(int place) =>
            stars.Toggles(stars.Icon(Icons.StarOn, x: place * size, y: 0, width: size * 1.08f).Owner, null);
    }

    /// <summary>A light veil. The controls are made after it, so they stay clear.</summary>
    private static void WeekLock(UIMainMenuItemDetail song, SceneObject card, float height)
    {
        // Covers the whole card with a quarter-strength tint, so what lies under it can still be
        // read.
        var veil = card.Picture(UiArt.Card, x: 0, y: 0, Width, height).Tinted(Palette.Night, 0.25f).Owner;
        // With null as the first object, one state of the toggle shows nothing extra and the other
        // shows the veil.
        song.unlockSongToggle = card.Toggles(null, veil);
    }

    private static void Difficulty(UIMainMenuItemDetail song, SceneObject card, float x, float y)
    {
        // The badges are stored on the row so that a change of difficulty needs only a new sprite
        // in the stepper.
        song.ImgEasy = MenuArt.Badge(DifficultyType.Easy);
        song.ImgNormal = MenuArt.Badge(DifficultyType.Normal);
        song.ImgDifficult = MenuArt.Badge(DifficultyType.Hard);

        var stepper = card.Picture(UiArt.Chip, x, y, width: 372, height: 92).Owner;
        song.currModeDifficultImg = stepper.Icon(song.ImgEasy, x: 0, y: 0, width: 200);
        song.BtnPrevious = Arrow("Easier", Icons.ChevronLeft, -1);
        song.BtnNext = Arrow("Harder", Icons.ChevronRight, 1);

        Button Arrow(string name, Sprite icon, int side)
        {
            // Reaches past the chip on purpose of size: the centre at 136 plus half of 130 is 201,
            // against the chip's half width of 186. The action is null, so a press does nothing
            // until a handler is added to BtnPrevious or BtnNext.
            var button = stepper.BareButton(name, null, x: side * 136, y: 0, width: 130, height: 116);
            button.Face().Icon(icon, x: 0, y: 0, width: 62);
            return button;
        }
    }

    private static void Tag(UIMainMenuItemDetail song, SceneObject card, float x, float y)
    {
        (song.tagNew, song.tagHot) = (UiArt.NewTag, UiArt.HotTag);
        // Shows the new tag from the start, so the row has to set or hide it for each level.
        song.tagType = card.Icon(song.tagNew, x, y, width: 124);
        song.tagType.Owner.Tilted(10);
    }

    private static void WaysIn(UIMainMenuItemDetail song, SceneObject card, float x, float width)
    {
        var ways = card.Group("Ways in", x, y: 5);
        // Stacks the buttons downwards, which is why they are all given y 0. Their heights differ,
        // 122 for play and 98 for the other two.
        ways.Add(new CentredStack(-Vector2.UnitY, gap: 2));
        song.BtnPlay = ways.TextButton("Play", Hue.Green, song.OnClickPlayBtn, x: 0, y: 0, width, height: 122, Icons.Play);
        (song.BtnBuySong, song.moneyNeedText) = ways.PriceButton(song.OnClickBuySongBtn, width, height: 98);
        song.BtnPlayAds = ways.TextButton("Unlock", Hue.Blue, song.OnClickPlayAdsBtn, x: 0, y: 0, width, height: 98, Icons.Video)
            .Named("Video");

        var effects = card.Group("Press effects");
        // One emitter for each TypeButton value, in the enum's order, because OnPlayEffect uses
        // the value as an index. The shared parent object is the one that OnPlayEffect switches on
        // before it plays.
        song.m_particleGroup =
            [.. new[] { Palette.Green, Palette.Blue, Palette.Yellow }.Select(color => effects.Sparks([color, Palette.Cream]))];
        // Indexed by name, so it stays the Free emitter even if the enum and the colours are
        // reordered together.
        song.playEffect = song.m_particleGroup[(int)TypeButton.Free];
    }
}
