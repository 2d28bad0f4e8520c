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
    private SKCanvas canvas = null!;
    private int saveCount;
    private Matrix3x2 pixelsToDevice;
    private Matrix3x2 localToDevice;
    private float opacity = 1;
    private SKBlendMode blend = SKBlendMode.SrcOver;

    internal Painter(RasterCache rasters) => this.rasters = rasters;

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        if (Load(color, tinting: false))
        {
            SetMatrix(localToDevice);
            paint.IsAntialias = cornerRadius > 0;
            canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, paint);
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
        var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center);
        DrawSprite(sprite, new Rect(-size / 2, size), tint, 1, placement * localToDevice);
    }

    internal void Begin(SKCanvas target, SKRect area, Vector2 pixels)
    {
        canvas = target;
        saveCount = canvas.Save();
        canvas.ClipRect(area);
        pixelsToDevice = new Matrix3x2(area.Width / pixels.X, 0, 0, -area.Height / pixels.Y, area.Left, area.Bottom);
    }

    internal void End() => canvas.RestoreToCount(saveCount);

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
        Enter(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * view);
    }

    internal void Draw(Drawable drawable, Matrix3x2 view, float inheritedOpacity)
    {
        Enter(drawable.Owner, view);
        (opacity, blend) = (inheritedOpacity, drawable.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        Log.Guard((drawable, painter: this), static job => job.drawable.Draw(job.painter));
    }

    internal void PushClip(Rect area, float cornerRadius = 0)
    {
        canvas.Save();
        SetMatrix(localToDevice);
        roundRect.SetRect(ToSkia(area), cornerRadius, cornerRadius);
        canvas.ClipRoundRect(roundRect, antialias: cornerRadius > 0);
    }

    internal void PopClip() => canvas.Restore();

    internal void Release()
    {
        paint.Dispose();
        roundRect.Dispose();
        ForgetTints();
    }

    private static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    private static byte ToByte(float share) => (byte)((Math.Clamp(share, 0, 1) * 255) + 0.5f);

    private void DrawSprite(Sprite sprite, Rect area, Color tint, float borderScale, Matrix3x2 matrix)
    {
        if (area.Width <= 0 || area.Height <= 0 || !Load(tint, tinting: true))
        {
            return;
        }

        // Pictures run downwards from their top left.
        SetMatrix(new Matrix3x2(1, 0, 0, -1, area.X, area.Y + area.Height) * matrix);
        var whole = SKRect.Create(area.Width, area.Height);
        if (!isRehearsing && canvas.QuickReject(whole))
        {
            return;
        }

        var zoom = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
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

        var density = image.Width / sprite.Size.X;
        paint.IsAntialias = false;
        if (sprite.Border == default)
        {
            canvas.DrawImage(image, whole, scale < 0.55f * density ? Shrunk : Smooth, paint);
        }
        else
        {
            DrawSliced(image, sprite.Border, density, area.Size, borderScale);
        }
    }

    private void DrawSliced(SKImage image, Border border, float density, Vector2 size, float borderScale)
    {
        // Borders that do not fit shrink together, so that round corners stay round.
        var needed = new Vector2(border.Left + border.Right, border.Top + border.Bottom);
        borderScale = Math.Min(borderScale, Math.Min(size.X / needed.X, size.Y / needed.Y));
        ReadOnlySpan<float> fromX = [0, border.Left * density, image.Width - (border.Right * density), image.Width];
        ReadOnlySpan<float> fromY = [0, border.Top * density, image.Height - (border.Bottom * density), image.Height];
        ReadOnlySpan<float> toX = [0, border.Left * borderScale, size.X - (border.Right * borderScale), size.X];
        ReadOnlySpan<float> toY = [0, border.Top * borderScale, size.Y - (border.Bottom * borderScale), size.Y];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            if (toX[x + 1] > toX[x] && toY[y + 1] > toY[y])
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                canvas.DrawImage(image, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), Smooth, paint);
            }
        }
    }

    private void SetMatrix(Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    /// <summary>Loads the paint with a colour, and says whether anything would show.</summary>
    private bool Load(Color color, bool tinting)
    {
        var solid = new SKColor(ToByte(color.R), ToByte(color.G), ToByte(color.B));
        var alpha = ToByte(color.A * opacity);
        if (alpha == 0 && !isRehearsing)
        {
            return false;
        }

        paint.Color = solid.WithAlpha(alpha);
        paint.BlendMode = blend;
        paint.Style = SKPaintStyle.Fill;
        paint.ColorFilter = tinting && solid != SKColors.White ? TintFilter(solid) : null;
        return true;
    }

    private SKColorFilter TintFilter(SKColor color)
    {
        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count == MostTints)
            {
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
