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
    private bool isCurrent;

    /// <summary>The share of the canvas drawn anew in the last frame.</summary>
    public float RedrawnShare { get; private set; }

    /// <summary>Whether most of the frame has changed, so that it may as well be drawn whole, on any canvas.</summary>
    internal bool ChangesMost { get; private set; }

    /// <summary>Says that the canvas no longer shows what was drawn on it: it is new, or has been drawn on by others.</summary>
    public void Forget() => isKnown = isCurrent = false;

    /// <summary>The parts of the canvas to draw again so that it shows <paramref name="strokes"/>.</summary>
    internal ReadOnlySpan<SKRectI> Changes(DrawList strokes, SKRectI everything)
    {
        damage.Clear();
        drawnArea = everything;
        var isComparable = isKnown && shownArea == everything;
        if (isComparable)
        {
            strokes.Compare(shown, damage);
        }

        var whole = (long)everything.Width * everything.Height;
        ChangesMost = !isComparable || damage.Pixels > MostInParts * whole;
        if (ChangesMost || !isCurrent)
        {
            damage.Clear();
            damage.Add(everything);
        }

        RedrawnShare = whole == 0 ? 0 : (float)damage.Pixels / whole;
        return damage.Areas;
    }

    /// <summary>
    /// Takes the strokes just drawn as the last frame, and gives back a list to fill next time. They were drawn on the
    /// canvas, or whole on another one, which leaves the canvas behind.
    /// </summary>
    internal void Keep(ref DrawList strokes, bool onCanvas)
    {
        (shown, strokes) = (strokes, shown);
        (shownArea, isKnown, isCurrent) = (drawnArea, true, onCanvas);
    }
}
