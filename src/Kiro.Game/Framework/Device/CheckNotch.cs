/*
 * Moves or resizes a UI rectangle by the parts of the screen that lie outside the safe area.
 * Creation stores the owner's rectangle, and the first frame adjusts it once, in a way that
 * depends on its vertical anchors. Anchors other than the handled pairs leave it as it was.
 */
namespace Kiro.Game;

/// <summary>Fits a screen element to the safe area, once, on a screen with a notch or a cut-out. No scene places it.</summary>
public sealed class CheckNotch : Component
{
    public UiRect rtransform = null!;
    public float heightOffset;
    public float yOffset;

    public static bool IsNotch() => Screen.SafeArea.Height != Screen.Size.Y;

    protected override void OnCreate() => rtransform = Owner.Rect;

    protected override void OnFirstFrame()
    {
        if (!IsNotch() || Owner.GetAbove<Canvas>() is not { } canvas)
        {
            return;
        }

        var (safeMin, safeMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        var canvasHeight = canvas.Owner.Rect.Height;
        // In canvas units: with safeMax.Y at 0.95 and a canvas 1280 high, the gap is 64 plus
        // heightOffset.
        var topGap = (1 - safeMax.Y) * canvasHeight + heightOffset;
        switch (rtransform.AnchorMin.Y, rtransform.AnchorMax.Y)
        {
            case (0, 0):
                rtransform.Height += safeMin.Y * canvasHeight + heightOffset;
                break;
            // With the pivot on the bottom edge, added height would grow upwards past the gap, so
            // the element moves down instead.
            case (1, 1) when rtransform.Pivot.Y == 0:
                rtransform.AnchoredPosition -= new Vector2(0, topGap);
                break;
            case (1, 1):
                rtransform.Height += topGap;
                break;
            case (0, 1):
                (rtransform.AnchorMin, rtransform.AnchorMax) = (safeMin, safeMax);
                rtransform.Height += heightOffset;
                rtransform.AnchoredPosition += new Vector2(0, yOffset);
                break;
        }
    }
}
