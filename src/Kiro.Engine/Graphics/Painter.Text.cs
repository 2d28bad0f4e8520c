/*
 * Records set text as strokes, up to three per call; DrawText sets the matrix that its DrawBlob
 * calls rely on, and later strokes cover earlier ones.
 */
using SkiaSharp;

namespace Kiro.Engine;

public sealed partial class Painter
{
    /// <summary>Draws set text with its top left at a point: its shadow, then its outline, then its face.</summary>
    internal void DrawText(TextLayout text, Vector2 topLeft, TextStyle style, Color tint)
    {
        if (text.Blob is not { } blob)
        {
            return;
        }

        // Flips y, since text runs down from its top: a blob point (0, 10) lands at topLeft.Y -
        // 10.
        SetMatrix(new Matrix3x2(1, 0, 0, -1, topLeft.X, topLeft.Y) * localToDevice);
        var (outline, shadow) = (style.OutlineWidth * text.Shrink, style.ShadowDrop * text.Shrink);
        if (shadow > 0)
        {
            DrawBlob(blob, shadow, style.OutlineColor * tint, outline);
        }

        if (outline > 0)
        {
            DrawBlob(blob, 0, style.OutlineColor * tint, outline);
        }

        DrawBlob(blob, 0, style.Color * tint, 0);
    }

    private void DrawBlob(SKTextBlob blob, float drop, Color color, float outline)
    {
        if (Load(color, out var paintColor))
        {
            var area = blob.Bounds;
            area.Offset(0, drop);
            // The bounds include drop and outline because repainting goes by them; To.Top carries
            // the drop and Radius the outline width.
            ref var stroke = ref Add(StrokeKind.Text, paintColor, Bounds(area, outline + 2));
            (stroke.Source, stroke.To, stroke.Radius) = (blob, SKRect.Create(0, drop, 0, 0), outline);
            (stroke.Antialias, stroke.Outline) = (true, outline > 0);
        }
    }
}
