using SkiaSharp;

namespace Kiro.Engine;

/// <summary>What a canvas that keeps its pixels from frame to frame shows: the strokes last drawn on it.</summary>
public sealed class KeptFrame
{
    // Past this share, drawing the whole canvas at once costs less than drawing it in parts.
    private const float MostInParts = 0.7f;

    private readonly Damage damage = new();
    private DrawList shown = new();
    private SKRectI shownArea;
    private SKRectI drawnArea;
    private bool isKnown;

    /// <summary>The share of the canvas drawn anew in the last frame.</summary>
    public float RedrawnShare { get; private set; }

    /// <summary>Says that the canvas no longer shows what was drawn on it: it is new, or has been drawn on by others.</summary>
    public void Forget() => isKnown = false;

    /// <summary>The parts of the canvas to draw again so that it shows <paramref name="strokes"/>.</summary>
    internal ReadOnlySpan<SKRectI> Changes(DrawList strokes, SKRectI everything)
    {
        damage.Clear();
        drawnArea = everything;
        if (isKnown && shownArea == everything)
        {
            strokes.Compare(shown, damage);
        }

        var whole = (long)everything.Width * everything.Height;
        if (!isKnown || shownArea != everything || damage.Pixels > MostInParts * whole)
        {
            damage.Clear();
            damage.Add(everything);
        }

        RedrawnShare = whole == 0 ? 0 : (float)damage.Pixels / whole;
        return damage.Areas;
    }

    /// <summary>Takes the strokes just drawn as what the canvas shows, and gives back a list to fill next time.</summary>
    internal void Keep(ref DrawList strokes)
    {
        (shown, strokes) = (strokes, shown);
        (shownArea, isKnown) = (drawnArea, true);
    }
}
