/*
 * Turns a drawing into the parts that Puppet poses. From orders the parts and CutOut works out
 * each one's joint, moves and sprites, with SpriteOf framing one picture per distinct drawing.
 * Damage found on the way surfaces as InvalidDataException before a rig exists.
 */
using System.Xml.Linq;

namespace Kiro.Game;

/// <summary>A character cut into parts, shared by all its puppets.</summary>
/// <param name="Parts">Parents come before their children.</param>
internal sealed record CastRig(RigPart[] Parts, bool IsMirrored)
{
    // Clear pixels around a part, which keep its edge smooth when it turns.
    private static readonly Vector2 Margin = new(4);

    private static readonly CastPose[] Poses = Enum.GetValues<CastPose>();

    /// <summary>Measures every drawing but rasterises none. Throws for a damaged design.</summary>
    public static CastRig From(CastDrawing drawing)
    {
        // Index runs before the sort, so a part's layer stays its drawing position. Sorting by
        // depth puts parents first, because Puppet.Show reads the parent's joint while posing the
        // child.
        var parts = drawing.Parts.Index()
            .OrderBy(part => drawing.Lineage(part.Item).Count)
            .Select(part => CutOut(drawing, part.Item, part.Index))
            .ToArray();
        return parts.Any(part => part.Sprites[(int)CastPose.Idle] is not null)
            ? new CastRig(parts, drawing.IsMirrored)
            : throw new InvalidDataException("The design has no parts to draw.");
    }

    private static RigPart CutOut(CastDrawing drawing, XElement part, int layer)
    {
        var name = CastDrawing.NameOf(part);
        var pivot = CastDrawing.Numbers(part, "data-pivot") is [var x, var y]
            ? new Vector2(x, y)
            : throw new InvalidDataException($"The part \"{name}\" has no pivot.");
        // Lineage starts with the part itself, so its second entry is the parent. Counting the
        // parts before that one gives its layer: 2 for the third part.
        int? parent = drawing.Lineage(part) is [_, var above, ..]
            ? drawing.Parts.TakeWhile(other => other != above).Count()
            : null;

        // Poses that resolve to the same drawing share one Sprite instead of each making its own.
        var drawnAs = Array.ConvertAll(Poses, pose => CastDrawing.DrawnAs(part, pose));
        var sprites = drawnAs.Distinct().ToDictionary(pose => pose, pose => SpriteOf(drawing, part, pose, pivot));
        var moves = Array.ConvertAll(Poses, pose => PartMove.From(CastDrawing.Numbers(part, MoveAttribute(pose))));
        var spriteByPose = Array.ConvertAll(drawnAs, pose => sprites[pose]);
        return new RigPart(name, layer, parent, pivot with { Y = -pivot.Y }, spriteByPose, moves);
    }

    private static string MoveAttribute(CastPose pose) => pose == CastPose.Idle ? "data-bob" : "data-" + CastDrawing.NameOf(pose);

    private static Sprite? SpriteOf(CastDrawing drawing, XElement part, CastPose pose, Vector2 pivot)
    {
        if (drawing.Measure([part], pose) is not { } box)
        {
            return null;
        }

        var frame = new Rect(Vector2.Round(box.Min - Margin), Vector2.Round(box.Size + (2 * Margin)));
        // The share is measured from the top and the sprite's pivot from the bottom: 0.8 down
        // becomes 0.2 up.
        var share = (pivot - frame.Min) / frame.Size;
        var sprite = Sprite.FromSvg($"{CastDrawing.NameOf(part)} {pose}", frame.Size, () => drawing.Cut([part], pose, frame));
        return sprite with { Pivot = new Vector2(share.X, 1 - share.Y) };
    }
}
