namespace Kiro.Game;

// Watching for a marker, such as the bottom of the view, to fall below a list's last row.
public sealed partial class UIMainMenuItemDetail
{
    public bool lastitem;
    public SceneObject? TrBottomPos;
    public float height;

    /// <summary>The marker's position in the row's own space.</summary>
    public Vector3 ViewportPosition;

    public event OnPassBottonPos? sig_OnPassBottomPos;

    public delegate void OnPassBottonPos(float offset);

    public void SetLastItem(SceneObject marker) => (lastitem, TrBottomPos) = (true, marker);

    protected override void OnFrame()
    {
        if (!lastitem || TrBottomPos is null)
        {
            return;
        }

        height = height == 0 ? m_rectTrsf.Height : height;
        ViewportPosition = Owner.ToLocal(TrBottomPos.Position);
        if (ViewportPosition.Y < -height)
        {
            sig_OnPassBottomPos?.Invoke(ViewportPosition.Y + (1.5f * height));
        }
    }
}
