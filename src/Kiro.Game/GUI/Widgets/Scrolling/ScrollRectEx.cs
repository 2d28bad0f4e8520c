namespace Kiro.Game;

/// <summary>
/// A scroll view that hands a drag across its own direction to the drag handlers of its parent object.
/// No scene places it.
/// </summary>
public class ScrollRectEx : ScrollView
{
    private bool routeToParent;

    public override void OnDragPrepare(PointerEvent pointer)
    {
        TellParent(pointer, static (handler, e) => handler.OnDragPrepare(e));
        base.OnDragPrepare(pointer);
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Delta);
        routeToParent = (!Horizontal && moved.X > moved.Y) || (!Vertical && moved.Y > moved.X);
        if (routeToParent)
        {
            TellParent(pointer, static (handler, e) => handler.OnDragBegin(e));
        }
        else
        {
            base.OnDragBegin(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (routeToParent)
        {
            TellParent(pointer, static (handler, e) => handler.OnDrag(e));
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        if (routeToParent)
        {
            TellParent(pointer, static (handler, e) => handler.OnDragEnd(e));
        }
        else
        {
            base.OnDragEnd(pointer);
        }

        routeToParent = false;
    }

    /// <summary>Layout objects may lie in between, so this is the nearest object above that handles drags.</summary>
    private void TellParent(PointerEvent pointer, Action<IDragHandler, PointerEvent> tell)
    {
        if (Owner.Parent?.GetAbove<IDragHandler>() is Component nearest)
        {
            foreach (var handler in nearest.Owner.Components.OfType<IDragHandler>())
            {
                tell(handler, pointer);
            }
        }
    }
}
