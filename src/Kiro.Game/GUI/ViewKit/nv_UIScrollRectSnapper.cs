namespace Kiro.Game;

/// <summary>A scroll view that settles on the nearest target when it is let go. No scene places it.</summary>
public sealed class nv_UIScrollRectSnapper : ScrollView
{
    private const float SnapSeconds = 0.5f;

    private nv_UIScrollRectSnapperTarget[] m_managedSnapTargets = [];
    private Tween? m_currentSnappingTween;

    public nv_UIScrollRectSnapperTarget? m_currentSnapTarget { get; private set; }

    public override void OnDragBegin(PointerEvent pointer)
    {
        base.OnDragBegin(pointer);
        m_currentSnappingTween?.Kill();
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        var nearest = m_managedSnapTargets.MinBy(
            target => (target.GetSnappingTarget() + Content.AnchoredPosition).LengthSquared());
        if (nearest != null)
        {
            SelectTarget(nearest);
        }
    }

    public void SelectTarget(nv_UIScrollRectSnapperTarget target)
    {
        // A fling or an earlier snap would carry the content off the target again.
        StopMovement();
        m_currentSnappingTween?.Kill();

        m_currentSnapTarget = target;
        m_currentSnappingTween = Tween
            .To(() => Content.AnchoredPosition, position => Content.AnchoredPosition = Vector2.Round(position),
                -target.GetSnappingTarget(), SnapSeconds, Vector2.Lerp)
            .On(Owner)
            .OnComplete(target.Select);
    }

    protected override void OnCreate() => m_managedSnapTargets = [.. Content.Owner.AllBelow<nv_UIScrollRectSnapperTarget>()];
}
