/*
 * Loads one set of sprites per skin and puts the sets in a single collection. Build pairs each
 * skin's id with its folder, Skin maps fixed file names to the fields of a record, and its local
 * Art makes the path. A new skin therefore needs an entry in Build and a folder with the same file
 * names as the others.
 */
namespace Kiro.Game;

/// <summary>The arrow skins, one for each folder of art/arrows.</summary>
public static class ArrowSetBuilder
{
    /// <summary>A tail stretches between its rounded end and its foot.</summary>
    private static readonly Border TailEnds = new(Left: 0, Top: 40, Right: 0, Bottom: 8);

    public static SkinArrowDataCollection Build() => new()
    {
        records = [Skin(SkinChar.None, "classic"), Skin(SkinChar.Arrow01, "neon"), Skin(SkinChar.Arrow02, "candy")],
    };

    /// <summary>
    /// In the notes and tails, colours stand for directions: red is right, green up, blue down and
    /// pink left. The rival's notes have art for each direction but share one tail.
    /// </summary>
    private static SkinArrowDataData Skin(SkinChar id, string folder)
    {
        return new SkinArrowDataData
        {
            SkinID = id,
            EnemyRight = Art("rival-right"),
            EnemyUp = Art("rival-up"),
            EnemyDown = Art("rival-down"),
            EnemyLeft = Art("rival-left"),
            NoteRed = Art("note-right"),
            NoteGreen = Art("note-up"),
            NoteBlue = Art("note-down"),
            NotePink = Art("note-left"),
            LeftBackground = Art("pad-left"),
            LeftOff = Art("off-left"),
            LeftOn = Art("on-left"),
            DownBackground = Art("pad-down"),
            DownOff = Art("off-down"),
            DownOn = Art("on-down"),
            UpBackground = Art("pad-up"),
            UpOff = Art("off-up"),
            UpOn = Art("on-up"),
            RightBackground = Art("pad-right"),
            RightOff = Art("off-right"),
            RightOn = Art("on-right"),
            TailRed = Art("tail-right", TailEnds),
            TailGreen = Art("tail-up", TailEnds),
            TailBlue = Art("tail-down", TailEnds),
            TailPink = Art("tail-left", TailEnds),
            TailEnemy = Art("tail-rival", TailEnds),
            TailPressed = Art("tail-pressed", TailEnds),
        };

        // Only the tails pass a border; the rest get the default one. For example, "tail-up" in
        // "neon" is read from art/arrows/neon/tail-up.svg.
        Sprite Art(string name, Border border = default) => Sprite.Load($"art/arrows/{folder}/{name}.svg", border);
    }
}
