namespace Kiro.Game;

/// <summary>
/// Slides a panel between two lines before the scroll view in it scrolls: a drag up first raises the panel, and a drag down
/// lowers it once the list is at its top. It sits on the scroll view's object. No scene places it.
/// </summary>
public sealed class ScrollDetect : Component, IDragHandler
{
    /// <summary>Pixels a second.</summary>
    public const float DEFAULT_SPEED = 3000;

    /// <summary>The speed that a coasting panel loses in each frame.</summary>
    private const float Braking = 40;

    /// <summary>The speed that the list takes over from a panel that coasts to the upper line.</summary>
    private const float HandOverSpeed = 500;

    /// <summary>Pixels a second.</summary>
    private const float RollSpeed = 1000;

    public ScrollView contentSR = null!;
    public UiRect RectPanel = null!;
    public UiRect RectContentItems = null!;

    // The panel's highest and lowest anchored y.
    public float lineUp;
    public float lineDown;

    /// <summary>The panel sinks to the lower line whenever it is let go.</summary>
    public bool AutoReturn;

    /// <summary>A finger has hold of the panel.</summary>
    public bool scrolling;

    /// <summary>The finger's movement in this frame.</summary>
    public MoveState ismovestate;

    /// <summary>The way that the panel coasts.</summary>
    public MoveState crrState;
    public float speed = DEFAULT_SPEED;
    public Vector2 velocity;
    public Vector2 onStartPoint;
    public Vector2 onDraggingPoint;

    public bool AutoRollDown;
    public bool ActiveRollDown;

    /// <summary>Negative: the pixels that are still to roll.</summary>
    public float DistanceRolltoDown;

    private float PanelY
    {
        get => RectPanel.AnchoredPosition.Y;
        set => RectPanel.AnchoredPosition = RectPanel.AnchoredPosition with { Y = value };
    }

    private bool IsAtTop => contentSR.VerticalPosition >= 1;

    public void InitAutoReturn(bool returnauto) => AutoReturn = returnauto;

    public void CheckReformContent()
    {
    }

    public void OnDragBegin(PointerEvent pointer) => onStartPoint = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        ismovestate = (pointer.Position.Y - onStartPoint.Y) switch
        {
            > 0 => MoveState.Up,
            < 0 => MoveState.Down,
            _ => MoveState.None,
        };
        onStartPoint = onDraggingPoint = pointer.Position;
        scrolling = true;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Position != onDraggingPoint || AutoReturn)
        {
            scrolling = false;
        }

        CheckRollDown();
    }

    protected override void OnFrame()
    {
        if (ismovestate != MoveState.None)
        {
            FollowFinger();
        }
        else if (!scrolling)
        {
            MoveByItself();
        }
    }

    private void FollowFinger()
    {
        (crrState, ismovestate, scrolling) = (ismovestate, MoveState.None, true);
        var isUp = crrState == MoveState.Up;
        ActiveRollDown &= !isUp;
        if (isUp ? PanelY >= lineUp : PanelY <= lineDown)
        {
            PanelY = isUp ? lineUp : lineDown;
            if (!contentSR.Vertical)
            {
                (contentSR.Vertical, contentSR.VerticalPosition) = (true, 1);
            }
        }
        else if (isUp || IsAtTop)
        {
            speed = DEFAULT_SPEED;
            contentSR.VerticalPosition = 1;
            Slide(isUp ? speed : -speed);
        }
        else
        {
            contentSR.Vertical = true;
        }
    }

    private void MoveByItself()
    {
        if (AutoReturn)
        {
            Return();
        }
        else if (crrState == MoveState.None)
        {
            CheckRollDown();
        }
        else if (speed <= 0)
        {
            (crrState, speed) = (MoveState.None, DEFAULT_SPEED);
        }
        else if (crrState == MoveState.Down)
        {
            CoastDown();
        }
        else
        {
            CoastUp();
        }
    }

    private void Return()
    {
        speed = DEFAULT_SPEED;
        contentSR.VerticalPosition = 1;
        Slide(-speed);
        if (PanelY <= lineDown)
        {
            RestAt(lineDown);
        }
    }

    private void CoastDown()
    {
        if (PanelY <= lineDown)
        {
            RestAt(lineDown);
        }
        else if (IsAtTop)
        {
            contentSR.VerticalPosition = 1;
            Slide(-speed);
            speed = Math.Max(speed - Braking, 0);
        }
        else
        {
            contentSR.Vertical = true;
        }
    }

    private void CoastUp()
    {
        if (PanelY >= lineUp)
        {
            if (!contentSR.Vertical)
            {
                contentSR.Velocity = new Vector2(0, HandOverSpeed);
            }

            RestAt(lineUp);
            return;
        }

        Slide(speed);
        speed = Math.Max(speed - Braking, 0);
        if (speed == 0 && AutoRollDown)
        {
            RollDownAtOnce();
        }
    }

    /// <summary>Moves the panel for one frame; the list stands still meanwhile.</summary>
    private void Slide(float pixelsPerSecond)
    {
        contentSR.Vertical = false;
        PanelY += Clock.Delta * pixelsPerSecond;
    }

    private void RestAt(float line) =>
        (PanelY, speed, crrState, contentSR.Vertical) = (line, DEFAULT_SPEED, MoveState.None, true);

    // Rolling down closes the gap that opens under a list whose last item has risen above the bottom edge.
    public void WhenLastItemOverBottomPos(float distance)
    {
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
