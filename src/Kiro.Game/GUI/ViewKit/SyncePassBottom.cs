namespace Kiro.Game;

/// <summary>
/// Reports, every frame, while a list's last item lies more than this element's height below its pivot.
/// No scene places it.
/// </summary>
public sealed class SyncePassBottom : Component
{
    public SceneObject? TrBottomPos;

    /// <param name="position">The marker's height, measured from one and a half heights below the pivot.</param>
    public delegate void OnPassBottonPos(float position);

    public event OnPassBottonPos? sig_OnPassBottomPos;

    public void SetLastItem(SceneObject? marker) => TrBottomPos = marker;

    protected override void OnFrame()
    {
        var height = Owner.Rect.Height;
        if (TrBottomPos is { IsLive: true } marker && Owner.ToLocal(marker.Position).Y is var y && y < -height)
        {
            sig_OnPassBottomPos?.Invoke(y + 1.5f * height);
        }
    }
}
