/*
 * Rolls a list down over several frames, or in one jump. WhenLastItemOverBottomPos stores a
 * negative distance and arms AutoRollDown; each CheckRollDown then lowers the panel or the items
 * by one step until that distance has counted up to zero. RollDownAtOnce places the items directly
 * and disarms the roll.
 */
namespace Kiro.Game;

// Rolling down closes the gap that opens under a list whose last item has risen above the bottom edge.
public sealed partial class ScrollDetect
{
    /// <summary>Pixels a second.</summary>
    private const float RollSpeed = 1000;

    public bool AutoRollDown;
    public bool ActiveRollDown;

    /// <summary>Negative: the pixels that are still to roll.</summary>
    public float DistanceRolltoDown;

    public void WhenLastItemOverBottomPos(float distance)
    {
        // ActiveRollDown stays true after a roll, so later reports are ignored until an upward
        // drag clears it.
        if (!ActiveRollDown)
        {
            (AutoRollDown, DistanceRolltoDown) = (true, distance);
        }
    }

    private void CheckRollDown()
    {
        if (!AutoRollDown || AutoReturn)
        {
            return;
        }

        (scrolling, crrState, ActiveRollDown, contentSR.Velocity) = (false, MoveState.None, true, Vector2.Zero);
        var step = Clock.Delta * RollSpeed;
        if (contentSR.VerticalPosition > 1)
        {
            PanelY = Math.Max(PanelY - step, lineDown);
        }
        else
        {
            RaiseItems(-step);
        }

        // At 1000 pixels a second, a distance of -100 counts up to zero in about a tenth of a
        // second.
        DistanceRolltoDown += step;
        if (DistanceRolltoDown >= 0)
        {
            RaiseItems(DistanceRolltoDown - step);
            (AutoRollDown, DistanceRolltoDown) = (false, -1);
        }
    }

    private void RollDownAtOnce()
    {
        RectContentItems.AnchoredPosition = RectPanel.AnchoredPosition + new Vector2(0, DistanceRolltoDown);
        (ActiveRollDown, AutoRollDown, DistanceRolltoDown) = (true, false, 0);
    }

    private void RaiseItems(float distance)
    {
        var at = RectContentItems.Owner.LocalPosition;
        RectContentItems.Owner.At(at.X, at.Y + distance);
    }
}
