/*
 * Records what drawables draw as strokes in a DrawList, and later plays such a list back on a Skia
 * canvas. Begin picks the list and the target, Enter or Draw takes up a space, the drawing methods
 * add strokes, and End closes the clips left open. Each stroke carries its own matrix, colour,
 * blend, bounds and clip key, so Replay needs none of the state that recording leaves behind and
 * can redraw just a part of the target. Replay does share the paint, the round rectangle and the
 * cached tint filters between strokes.
 */
using SkiaSharp;

namespace Kiro.Engine;

/// <summary>What a drawable draws with. Coordinates are its object's own, with y up.</summary>
public sealed partial class Painter
{
    private const int MostTints = 1024;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly RasterCache rasters;
    private readonly SKPaint paint = new();
    private readonly SKRoundRect roundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    /// <summary>
    /// The bounds and key to go back to when each open clip ends, innermost on top.
    /// </summary>
    private readonly Stack<(SKRectI Bounds, long Key)> clips = new(capacity: 32);
    private DrawList strokes = null!;
    private SKRectI clipBounds;
    /// <summary>
    /// Mixed from the open clips, outermost first; 0 while none is open.
    /// </summary>
    private long clipKey;
    /// <summary>
    /// Maps the stroke in hand to device pixels. Bounds and Add both read it, so SetMatrix has to
    /// come before them.
    /// </summary>
    private SKMatrix matrix;
    private Matrix3x2 pixelsToDevice;
    private Matrix3x2 localToDevice;
    private float opacity = 1;
    private SKBlendMode blend = SKBlendMode.SrcOver;

    /// <summary>
    /// While set, sprites are prepared instead of recorded, and neither transparency nor lying
    /// outside the clip skips them.
    /// </summary>
    private bool isRehearsing;

    internal Painter(RasterCache rasters) => this.rasters = rasters;

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        if (Load(color, out var paintColor))
        {
            SetMatrix(localToDevice);
            var rect = ToSkia(area);
            ref var stroke = ref Add(StrokeKind.RoundRect, paintColor, Bounds(rect, cornerRadius > 0 ? 1 : 0));
            (stroke.To, stroke.Radius, stroke.Antialias) = (rect, cornerRadius, cornerRadius > 0);
        }
    }

    /// <summary>Stretches a sprite over an area. Its border is drawn at <paramref name="borderScale"/> units a pixel.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, float borderScale = 1) =>
        DrawSprite(sprite, area, tint, borderScale, localToDevice);

    public void DrawSpriteOrFill(Sprite? sprite, Rect area, Color color)
    {
        if (sprite is null)
        {
            Fill(area, color);
        }
        else
        {
            DrawSprite(sprite, area, color);
        }
    }

    public void DrawSpriteTurned(Sprite sprite, Vector2 center, Vector2 size, float degrees, Color tint)
    {
        // The left matrix applies first: the rectangle turns about its own middle, at the origin,
        // and only then moves to the centre.
        var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center);
        DrawSprite(sprite, new Rect(-size / 2, size), tint, 1, placement * localToDevice);
    }

    /// <summary>Starts a list of what is drawn in <paramref name="area"/> of a target, in real pixels from its top left.</summary>
    internal void Begin(DrawList list, SKRect area, Vector2 pixels)
    {
        strokes = list;
        strokes.Clear();
        clips.Clear();
        (clipBounds, clipKey) = (SKRectI.Round(area), 0);
        // Flips y, as device rows run downwards. With 1080 by 1920 pixels on an area of 540 by 960
        // at the origin, y = 0 lands on 960, the bottom, and y = 1920 on 0.
        pixelsToDevice = new Matrix3x2(area.Width / pixels.X, 0, 0, -area.Height / pixels.Y, area.Left, area.Bottom);
    }

    internal void End()
    {
        // Each clip in a list needs its end, or Replay would apply it to the strokes that follow.
        while (clips.Count > 0)
        {
            PopClip();
        }
    }

    /// <summary>Makes the strokes of a list that touch an area of the canvas, which is clipped to it.</summary>
    internal void Replay(DrawList list, SKCanvas canvas, SKRectI within)
    {
        var saveCount = canvas.Save();
        canvas.ClipRect(within);
        foreach (ref readonly var stroke in list.Strokes)
        {
            // Clips and their ends are replayed even outside the area, since every Restore must
            // meet its own Save. An end has empty bounds, so the test below would drop it.
            if (stroke.Kind is StrokeKind.Clip)
            {
                canvas.Save();
                canvas.SetMatrix(stroke.Matrix);
                roundRect.SetRect(stroke.To, stroke.Radius, stroke.Radius);
                canvas.ClipRoundRect(roundRect, antialias: stroke.Antialias);
            }
            else if (stroke.Kind is StrokeKind.EndClip)
            {
                canvas.Restore();
            }
            else if (stroke.Bounds.IntersectsWith(within))
            {
                Make(stroke, canvas);
            }
        }

        canvas.RestoreToCount(saveCount);
    }

    /// <summary>Takes up a space, given by how it maps to screen pixels.</summary>
    internal void Enter(Matrix3x2 localToPixels)
    {
        localToDevice = localToPixels * pixelsToDevice;
        (opacity, blend) = (1, SKBlendMode.SrcOver);
    }

    /// <summary>Takes up an object's space, flattened along z.</summary>
    internal void Enter(SceneObject node, Matrix3x2 view)
    {
        ref readonly var m = ref node.WorldMatrix;
        // Keeps the x and y parts of the object's x axis, y axis and position.
        Enter(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * view);
    }

    internal void Draw(Drawable drawable, Matrix3x2 view, float inheritedOpacity)
    {
        // Enter resets opacity and blend, so the drawable's own are set after it.
        Enter(drawable.Owner, view);
        (opacity, blend) = (inheritedOpacity, drawable.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        Log.Guard((drawable, painter: this), static job => job.drawable.Draw(job.painter));
    }

    internal void PushClip(Rect area, float cornerRadius = 0)
    {
        SetMatrix(localToDevice);
        var rect = ToSkia(area);
        var bounds = Bounds(rect, cornerRadius > 0 ? 1 : 0);
        ref var stroke = ref Add(StrokeKind.Clip, default, bounds);
        (stroke.To, stroke.Radius, stroke.Antialias) = (rect, cornerRadius, cornerRadius > 0);
        // The clip's own stroke was added under the outer key. The new key is mixed only now that
        // the rectangle and radius are filled in, and marks the strokes that follow.
        clips.Push((clipBounds, clipKey));
        clipBounds = SKRectI.Intersect(clipBounds, bounds);
        clipKey = KeyOf(stroke, clipKey);
    }

    internal void PopClip()
    {
        if (clips.TryPop(out var outer))
        {
            // Added before the outer state returns, so the end carries the key of the clip that it
            // closes.
            Add(StrokeKind.EndClip, default, default);
            (clipBounds, clipKey) = outer;
        }
    }

    internal void Release()
    {
        paint.Dispose();
        roundRect.Dispose();
        ForgetTints();
    }

    private static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    /// <summary>
    /// Rounds to the nearest step: 0.5 gives 127.5 + 0.5 = 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    private static byte ToByte(float share) => (byte)((Math.Clamp(share, 0, 1) * 255) + 0.5f);

    private void DrawSprite(Sprite sprite, Rect area, Color tint, float borderScale, Matrix3x2 matrix)
    {
        if (area.Width <= 0 || area.Height <= 0 || !Load(tint, out var paintColor))
        {
            return;
        }

        // Pictures run downwards from their top left.
        SetMatrix(new Matrix3x2(1, 0, 0, -1, area.X, area.Y + area.Height) * matrix);
        var whole = SKRect.Create(area.Width, area.Height);
        var bounds = Bounds(whole, 1);
        if (!isRehearsing && bounds.IsEmpty)
        {
            return;
        }

        // A rehearsal makes the tint too.
        if (paintColor.WithAlpha(255) is var tinting && tinting != SKColors.White)
        {
            // White would multiply by one, so it needs no filter.
            TintFilter(tinting);
        }

        // Device pixels to a local unit along each axis. Here matrix is the parameter, not the
        // field that SetMatrix has just flipped.
        var zoom = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        // Device pixels to a picture pixel. A picture 200 wide on an area 100 wide at zoom 0.5
        // gives 0.25. With a border the middle stretches freely, so the border's scale decides.
        var stretch = zoom * (sprite.Border == default ? area.Size / sprite.Size : new Vector2(borderScale));
        var scale = Math.Min(stretch.X, stretch.Y);
        if (isRehearsing)
        {
            sprite.Texture.Prepare(scale, rasters);
            return;
        }

        if (sprite.Texture.ImageFor(scale, rasters) is not { } image)
        {
            return;
        }

        // The image may be rasterised at another size than the sprite's own, so this converts
        // sprite pixels to image pixels.
        var density = image.Width / sprite.Size.X;
        if (sprite.Border == default)
        {
            var shrunk = scale < SvgTexture.ShrunkBelow * density;
            if (shrunk && sprite.Texture is SvgTexture art)
            {
                image = art.ShrinkableImage(image, rasters);
            }

            AddImage(image, SKRect.Create(image.Width, image.Height), whole, paintColor, shrunk, bounds);
        }
        else
        {
            DrawSliced(image, sprite.Border, density, area.Size, borderScale, paintColor);
        }
    }

    private void DrawSliced(SKImage image, Border border, float density, Vector2 size, float borderScale, SKColor color)
    {
        // Borders that do not fit shrink together, so that round corners stay round.
        var needed = new Vector2(border.Left + border.Right, border.Top + border.Bottom);
        // A side without borders divides by zero, which gives infinity and so sets no limit.
        // Borders of 40 in all on a width of 20 bring the scale down to 0.5.
        borderScale = Math.Min(borderScale, Math.Min(size.X / needed.X, size.Y / needed.Y));
        // Cuts in image pixels. A sprite 100 wide with borders of 20, rasterised at density 2, is
        // cut at 0, 40, 160 and 200.
        ReadOnlySpan<float> fromX = [0, border.Left * density, image.Width - (border.Right * density), image.Width];
        ReadOnlySpan<float> fromY = [0, border.Top * density, image.Height - (border.Bottom * density), image.Height];
        // The same cuts on the area. At a width of 300 and a scale of 1 they are 0, 20, 280 and
        // 300, so only the middle stretches.
        ReadOnlySpan<float> toX = [0, border.Left * borderScale, size.X - (border.Right * borderScale), size.X];
        ReadOnlySpan<float> toY = [0, border.Top * borderScale, size.Y - (border.Bottom * borderScale), size.Y];
        for (var cell = 0; cell < 9; cell++)
        {
            // Cell 5 gives row 1 and column 2, the right edge.
            var (y, x) = Math.DivRem(cell, 3);
            if (toX[x + 1] > toX[x] && toY[y + 1] > toY[y])
            {
                var to = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                AddImage(image, new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), to, color, false, Bounds(to, 1));
            }
        }
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so the off-diagonal elements
    /// change places.
    /// </summary>
    private void SetMatrix(Matrix3x2 m) => matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A key for a clip within the clips around it, mixed from all that decides it.</summary>
    private static long KeyOf(in Stroke clip, long outer)
    {
        const long Prime = 0x100000001B3;
        // Starting from the outer key gives the same clip another key inside other clips.
        var key = outer;
        ReadOnlySpan<float> values =
        [
            clip.Matrix.ScaleX, clip.Matrix.SkewX, clip.Matrix.TransX, clip.Matrix.SkewY, clip.Matrix.ScaleY, clip.Matrix.TransY,
            clip.To.Left, clip.To.Top, clip.To.Right, clip.To.Bottom, clip.Radius,
        ];
        foreach (var value in values)
        {
            key = (key ^ BitConverter.SingleToInt32Bits(value)) * Prime;
        }

        return key;
    }

    /// <summary>The device pixels that a rectangle covers under the matrix, and a margin, within the clip.</summary>
    private SKRectI Bounds(SKRect rect, float margin)
    {
        // For a turned rectangle this is the upright box around it.
        var mapped = matrix.MapRect(rect);
        mapped.Inflate(margin, margin);
        // Rounds outwards, so that partly covered pixels count: 9.2 to 20.5 becomes 9 to 21. The
        // result is empty when nothing lies within the clip.
        return SKRectI.Intersect(SKRectI.Ceiling(mapped, outwards: true), clipBounds);
    }

    /// <summary>The colour to paint with, and whether anything would show.</summary>
    private bool Load(Color color, out SKColor paintColor)
    {
        paintColor = new SKColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * opacity));
        return paintColor.Alpha > 0 || isRehearsing;
    }

    /// <summary>
    /// Fills in what all kinds of stroke share from the painter's state, and returns the entry by
    /// reference for the caller to complete.
    /// </summary>
    private ref Stroke Add(StrokeKind kind, SKColor color, SKRectI bounds)
    {
        ref var stroke = ref strokes.Add();
        (stroke.Kind, stroke.Color, stroke.Blend, stroke.Matrix) = (kind, color, blend, matrix);
        (stroke.ClipKey, stroke.Bounds) = (clipKey, bounds);
        return ref stroke;
    }

    private void AddImage(SKImage image, SKRect from, SKRect to, SKColor color, bool shrunk, SKRectI bounds)
    {
        ref var stroke = ref Add(StrokeKind.Image, color, bounds);
        (stroke.Source, stroke.From, stroke.To, stroke.Shrunk) = (image, from, to, shrunk);
        // Opacity stays in the colour's alpha, so a sprite that fades keeps using one filter.
        stroke.Tint = color.WithAlpha(255);
    }

    /// <summary>Draws a stroke, unless what it draws has been let go of.</summary>
    private void Make(in Stroke stroke, SKCanvas canvas)
    {
        // A disposed Skia object has a zero handle. A null source, as for a rectangle, does not
        // match and is drawn.
        if (stroke.Source is SKObject { Handle: 0 })
        {
            return;
        }

        canvas.SetMatrix(stroke.Matrix);
        // The paint is shared, so each of these is set for every stroke, or the last stroke's
        // would linger.
        paint.Color = stroke.Color;
        paint.BlendMode = stroke.Blend;
        paint.IsAntialias = stroke.Antialias;
        paint.Style = stroke.Outline ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        paint.ColorFilter = stroke.Kind is StrokeKind.Image && stroke.Tint != SKColors.White ? TintFilter(stroke.Tint) : null;
        switch (stroke.Kind)
        {
            case StrokeKind.Image:
                canvas.DrawImage((SKImage)stroke.Source!, stroke.From, stroke.To, stroke.Shrunk ? Shrunk : Smooth, paint);
                break;
            case StrokeKind.RoundRect:
                canvas.DrawRoundRect(stroke.To, stroke.Radius, stroke.Radius, paint);
                break;
            case StrokeKind.Text:
                // A stroke straddles the letter's edge, so an outline that reaches 3 outwards
                // needs a width of 6.
                paint.StrokeWidth = 2 * stroke.Radius;
                paint.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawText((SKTextBlob)stroke.Source!, stroke.To.Left, stroke.To.Top, paint);
                break;
        }
    }

    private SKColorFilter TintFilter(SKColor color)
    {
        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count == MostTints)
            {
                // Drops them all at once; strokes ask for their filter by colour, so those still
                // needed are made again.
                ForgetTints();
            }

            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }

        return filter;
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }

        tints.Clear();
    }
}
