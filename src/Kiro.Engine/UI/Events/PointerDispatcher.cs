/*
 * Follows each finger from press to lift and tells scene objects about it. RunFrame hands a new
 * touch to Press, which looks up the tree from the object hit for the nearest press handler and
 * the nearest drag handler, and keeps both in a Grip. Later events go through Follow to those two
 * objects, wherever the finger has moved since. Once a drag has begun, the lift ends it instead of
 * clicking. The wheel keeps no state and goes by what is under the pointer in that frame.
 */
namespace Kiro.Engine;

/// <summary>Turns the frame's touches into presses, clicks and drags, each for the nearest object that handles them.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>Screen pixels that a finger may wander and still click.</summary>
    private const float DragThreshold = 20;

    private readonly Dictionary<int, Grip> grips = [];

    public void RunFrame(InputFeed input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                Press(touch);
            }
            else if (touch.Phase != TouchPhase.Stationary && grips.TryGetValue(touch.FingerId, out var grip))
            {
                Follow(touch, grip);
            }
        }

        if (input.Wheel != Vector2.Zero)
        {
            var scroller = Nearest<IWheelHandler>(Under(input.PointerPosition));
            Send<IWheelHandler, Vector2>(scroller, input.Wheel, static (handler, notches) => handler.OnWheel(notches));
        }
    }

    /// <summary>
    /// A hit on a canvas that takes no input gives null instead of a search further back, so that
    /// canvas still covers what is behind it.
    /// </summary>
    private static SceneObject? Under(Vector2 position) =>
        UiHitTest.At(position) is { } hit && hit.GetAbove<Canvas>() is { TakesInput: true } ? hit : null;

    private static SceneObject? Nearest<T>(SceneObject? node)
        where T : class => node is null || node.Get<T>() is Component { IsRunning: true } ? node : Nearest<T>(node.Parent);

    private static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is THandler handler and Component { IsLive: true, Enabled: true })
            {
                Log.Guard((call, handler, data), static job => job.call(job.handler, job.data));
            }
        }
    }

    private static void Move(Grip grip, PointerEvent pointer)
    {
        if (!grip.IsDragging && grip.Dragged is not null && Vector2.Distance(pointer.Position, grip.Start) > DragThreshold)
        {
            // A press on a button inside a scroll view is given up here, and the null keeps the
            // lift from sending a second OnPointerUp. Where one object handles both, as a slider
            // does, it stays pressed until the lift.
            if (grip.Pressed != grip.Dragged)
            {
                Send<IPressHandler, PointerEvent>(grip.Pressed, pointer, static (h, e) => h.OnPointerUp(e));
                grip.Pressed = null;
            }

            grip.IsDragging = true;
            // The first drag event covers the whole way from the press: from (100, 100) to (100,
            // 125) is 25 pixels, past the threshold, so Delta is (0, 25). The same event goes on
            // to OnDrag below, so that distance is not lost.
            pointer = pointer with { Delta = pointer.Position - grip.Start };
            Send<IDragHandler, PointerEvent>(grip.Dragged, pointer, static (h, e) => h.OnDragBegin(e));
        }

        if (grip.IsDragging)
        {
            Send<IDragHandler, PointerEvent>(grip.Dragged, pointer, static (h, e) => h.OnDrag(e));
        }
    }

    private void Press(Touch touch)
    {
        // With no grip stored, this finger's later events are ignored until it presses again.
        if (Under(touch.Position) is not { } hit)
        {
            return;
        }

        var grip = new Grip(touch.Position, Nearest<IDragHandler>(hit)) { Pressed = Nearest<IPressHandler>(hit) };
        grips[touch.FingerId] = grip;
        var pointer = new PointerEvent(touch.Position, Vector2.Zero, touch.Position);
        Send<IDragHandler, PointerEvent>(grip.Dragged, pointer, static (h, e) => h.OnDragPrepare(e));
        Send<IPressHandler, PointerEvent>(grip.Pressed, pointer, static (h, e) => h.OnPointerDown(e));
    }

    private void Follow(Touch touch, Grip grip)
    {
        var pointer = new PointerEvent(touch.Position, touch.DeltaPosition, grip.Start);
        if (!touch.IsLifted)
        {
            Move(grip, pointer);
            return;
        }

        grips.Remove(touch.FingerId);
        // Worked out before OnPointerUp is sent, because a handler may move or hide what is under
        // the finger.
        var clicked = touch.Phase == TouchPhase.Ended && Nearest<IPressHandler>(Under(touch.Position)) == grip.Pressed;
        Send<IPressHandler, PointerEvent>(grip.Pressed, pointer, static (h, e) => h.OnPointerUp(e));
        if (grip.IsDragging)
        {
            Send<IDragHandler, PointerEvent>(grip.Dragged, pointer, static (h, e) => h.OnDragEnd(e));
        }
        else if (clicked || (touch.Phase == TouchPhase.Ended && grip.StillHolds(touch.Position)))
        {
            Send<IPressHandler, PointerEvent>(grip.Pressed, pointer, static (h, e) => h.OnClick(e));
        }
    }

    private sealed record Grip(Vector2 Start, SceneObject? Dragged)
    {
        public SceneObject? Pressed { get; set; }

        public bool IsDragging { get; set; }

        /// <summary>
        /// A button that sinks may shrink away from under a finger near its edge, which has not left it for that.
        /// </summary>
        public bool StillHolds(Vector2 position) =>
            Pressed is { IsActive: true }
            && Vector2.Distance(position, Start) <= DragThreshold
            && Under(Pressed.ScreenCenter())?.IsWithin(Pressed) == true;
    }
}
