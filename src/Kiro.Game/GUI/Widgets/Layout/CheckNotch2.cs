namespace Kiro.Game;

/// <summary>Moves a rectangle clear of the top of the screen, whether or not that has a notch. No scene places it.</summary>
public sealed class CheckNotch2 : Component
{
    /// <summary>The object's own rectangle unless it is set.</summary>
    public UiRect? rtransfrom;
    public float offset = -50;
    public float topoffset;
    public float offsetHeight;

    public static bool IsNotch() => Screen.Height > Screen.SafeArea.Height;

    protected override void OnFirstFrame()
    {
        var rect = rtransfrom ??= Owner.Rect;
        rect.AnchoredPosition += new Vector2(0, offset);
        if (topoffset != 0)
        {
            rect.OffsetMax = rect.OffsetMax with { Y = -topoffset };
        }

        rect.Height += offsetHeight;
    }
}
