namespace Kiro.Engine;

/// <summary>
/// Moves its content, a child, within its own rectangle: by dragging, with inertia and springy ends, and by the wheel.
/// Content that is too small to scroll rests at the top left. Add a <see cref="Mask"/> to clip it.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>How quickly a fling dies down, per second.</summary>
    private const float Friction = 3;
    private const float Spring = 14;
    private const float RestSpeed = 10;
    private const float PixelsPerNotch = 170;

    private bool isDragging;
    private Vector2 draggedThisFrame;
    private Vector2 wheelLeft;

    public UiRect Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Of the content, in pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>1 at the top and 0 at the bottom; beyond them while the content is pulled past an end.</summary>
    public float VerticalPosition
    {
        get => Slack.Y > 0 ? 1 - (Scrolled.Y / Slack.Y) : 1;
        set => Content.AnchoredPosition += new Vector2(0, ((1 - value) * Slack.Y) - Scrolled.Y);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Slack => Vector2.Max(Vector2.Zero, Content.Size - Owner.Rect.Size);

    /// <summary>How far the content's top left corner is from the view's: x is negative and y positive once scrolled.</summary>
    private Vector2 Scrolled =>
        Content.Owner.LocalPosition.AsVector2() + TopLeft(Content.Bounds) - TopLeft(Owner.Rect.Bounds);

    private Vector2 Overshoot => Axes * (Scrolled - Vector2.Clamp(Scrolled, new Vector2(-Slack.X, 0), new Vector2(0, Slack.Y)));

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    public virtual void OnDragPrepare(PointerEvent pointer) => StopMovement();

    public virtual void OnDragBegin(PointerEvent pointer) => isDragging = true;

    public virtual void OnDrag(PointerEvent pointer)
    {
        var overshoot = Overshoot;
        var step = Axes * pointer.Delta * new Vector2(overshoot.X == 0 ? 1 : 0.3f, overshoot.Y == 0 ? 1 : 0.3f);
        Content.AnchoredPosition += step;
        draggedThisFrame += step;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => isDragging = false;

    public virtual void OnWheel(Vector2 notches)
    {
        Velocity = Vector2.Zero;
        wheelLeft += Axes * PixelsPerNotch * new Vector2(Vertical ? -notches.X : notches.Y - notches.X, -notches.Y);
    }

    protected internal override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Clock.RealDelta;
        if (isDragging && seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, Math.Min(1, seconds * 20));
        }
        else if (!isDragging)
        {
            Glide(seconds);
        }

        draggedThisFrame = Vector2.Zero;
    }

    private static Vector2 TopLeft(Rect rect) => new(rect.X, rect.Max.Y);

    private void Glide(float seconds)
    {
        var settled = 1 - MathF.Exp(-Spring * seconds);
        if (wheelLeft != Vector2.Zero)
        {
            var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * settled;
            wheelLeft -= step;
            Content.AnchoredPosition += step;

            // The wheel stops dead at an end.
            wheelLeft = Overshoot == Vector2.Zero ? wheelLeft : Vector2.Zero;
            Content.AnchoredPosition -= Overshoot;
        }

        var overshoot = Overshoot;
        var kept = MathF.Exp(-seconds * (overshoot == Vector2.Zero ? Friction : 2 * Spring));
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * kept;
        var move = (Axes * Velocity * seconds) - (overshoot.Length() < 0.5f ? overshoot : overshoot * settled);
        if (move != Vector2.Zero)
        {
            Content.AnchoredPosition += move;
        }
    }
}
