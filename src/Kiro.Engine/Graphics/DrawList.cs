using SkiaSharp;

namespace Kiro.Engine;

internal enum StrokeKind : byte
{
    Image,
    RoundRect,
    Text,
    Clip,
    EndClip,
}

/// <summary>
/// One drawing call and all that decides its pixels, with the device pixels it may touch. Two strokes that match draw
/// the same pixels, provided the clips around them match too, which <see cref="ClipKey"/> holds.
/// </summary>
internal struct Stroke
{
    public StrokeKind Kind;
    public bool Antialias;
    public bool Shrunk;
    public bool Outline;
    public SKBlendMode Blend;
    public SKColor Color;

    /// <summary>The colour that an image is multiplied by; white leaves it as it is.</summary>
    public SKColor Tint;

    public float Radius;
    public SKMatrix Matrix;
    public SKRect From;
    public SKRect To;
    public long ClipKey;

    /// <summary>The image or the text. Compared by reference: neither ever changes its pixels.</summary>
    public object? Source;

    public SKRectI Bounds;

    public readonly bool Matches(in Stroke other) =>
        Kind == other.Kind && Antialias == other.Antialias && Shrunk == other.Shrunk && Outline == other.Outline
        && Blend == other.Blend && Color == other.Color && Tint == other.Tint && Radius.Equals(other.Radius)
        && Matrix.Equals(other.Matrix) && From.Equals(other.From) && To.Equals(other.To) && ClipKey == other.ClipKey
        && ReferenceEquals(Source, other.Source) && Bounds == other.Bounds;
}

/// <summary>A frame's drawing calls, in order, so that they can be compared with the last frame's before any is made.</summary>
internal sealed class DrawList(int capacity = 1024)
{
    private Stroke[] strokes = new Stroke[capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<Stroke> Strokes => strokes.AsSpan(0, Count);

    public ref Stroke Add()
    {
        if (Count == strokes.Length)
        {
            Array.Resize(ref strokes, strokes.Length * 2);
        }

        ref var stroke = ref strokes[Count++];
        stroke = default;
        return ref stroke;
    }

    /// <summary>Forgets the strokes, and the images and texts they hold.</summary>
    public void Clear()
    {
        Array.Clear(strokes, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// Where a target that shows <paramref name="before"/> must be drawn again to show this list. The two are matched
    /// stroke by stroke, in order, stepping over a few strokes that come or go; a pixel outside the damage is touched by
    /// the same strokes in the same order in both.
    /// </summary>
    public void Compare(DrawList before, Damage damage)
    {
        var now = Strokes;
        var then = before.Strokes;
        var (i, j) = (0, 0);
        while (i < now.Length && j < then.Length)
        {
            if (now[i].Matches(then[j]))
            {
                (i, j) = (i + 1, j + 1);
            }
            else if (Find(then, j + 1, now[i]) is var gone and >= 0)
            {
                AddAll(then[j..gone], damage);
                j = gone;
            }
            else if (Find(now, i + 1, then[j]) is var come and >= 0)
            {
                AddAll(now[i..come], damage);
                i = come;
            }
            else
            {
                damage.Add(now[i++].Bounds);
                damage.Add(then[j++].Bounds);
            }
        }

        AddAll(now[i..], damage);
        AddAll(then[j..], damage);
    }

    private static int Find(ReadOnlySpan<Stroke> strokes, int from, in Stroke wanted)
    {
        const int Reach = 8;
        for (var k = from; k < Math.Min(strokes.Length, from + Reach); k++)
        {
            if (strokes[k].Matches(wanted))
            {
                return k;
            }
        }

        return -1;
    }

    private static void AddAll(ReadOnlySpan<Stroke> strokes, Damage damage)
    {
        foreach (ref readonly var stroke in strokes)
        {
            damage.Add(stroke.Bounds);
        }
    }
}

/// <summary>A few rectangles of device pixels that cover what has changed.</summary>
internal sealed class Damage
{
    /// <summary>More rectangles would cost more in replaying the strokes than they save in pixels.</summary>
    public const int MostAreas = 4;

    // Changes this close together are drawn as one.
    private const int Reach = 16;

    private readonly SKRectI[] areas = new SKRectI[MostAreas + 1];

    public int Count { get; private set; }

    public ReadOnlySpan<SKRectI> Areas => areas.AsSpan(0, Count);

    public long Pixels
    {
        get
        {
            var sum = 0L;
            foreach (var area in Areas)
            {
                sum += (long)area.Width * area.Height;
            }

            return sum;
        }
    }

    public void Clear() => Count = 0;

    public void Add(SKRectI area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        areas[Count++] = area;
        MergeNear();
        if (Count > MostAreas)
        {
            MergeCheapestPair();
        }
    }

    private static SKRectI Union(SKRectI a, SKRectI b) => SKRectI.Union(a, b);

    private static long Area(SKRectI a) => (long)a.Width * a.Height;

    private static bool AreNear(SKRectI a, SKRectI b) =>
        a.Left - Reach < b.Right && b.Left - Reach < a.Right && a.Top - Reach < b.Bottom && b.Top - Reach < a.Bottom;

    private void MergeNear()
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < Count && !merged; i++)
            {
                for (var j = i + 1; j < Count && !merged; j++)
                {
                    if (AreNear(areas[i], areas[j]))
                    {
                        areas[i] = Union(areas[i], areas[j]);
                        areas[j] = areas[--Count];
                        merged = true;
                    }
                }
            }
        }
    }

    private void MergeCheapestPair()
    {
        var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var extra = Area(Union(areas[i], areas[j])) - Area(areas[i]) - Area(areas[j]);
                if (extra < best)
                {
                    (best, bestI, bestJ) = (extra, i, j);
                }
            }
        }

        areas[bestI] = Union(areas[bestI], areas[bestJ]);
        areas[bestJ] = areas[--Count];
        MergeNear();
    }
}
