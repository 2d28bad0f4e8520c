namespace Kiro.Game;

/// <summary>A place that a <see cref="nv_UIScrollRectSnapper"/> comes to rest on.</summary>
public sealed class nv_UIScrollRectSnapperTarget : Component
{
    public event Action? sig_OnSelected;

    public UiRect m_rootElement => Owner.Rect;

    public Vector2 GetSnappingTarget() => m_rootElement.AnchoredPosition;

    public void Select() => sig_OnSelected?.Invoke();
}
