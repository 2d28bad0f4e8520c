namespace Kiro.DevTools;

/// <summary>Drops the oldest lines of a label that only ever grows, so that the newest stay in view.</summary>
internal sealed class TextTail(Label label) : Component
{
    /// <summary>The room allowed for a line, in font sizes. It is generous, since some lines wrap.</summary>
    private const float LinePitch = 1.4f;

    protected override void OnLateFrame()
    {
        var room = (int)(Owner.Rect.Height / (label.Style.Size * LinePitch));
        if (label.Text.AsSpan().Count('\n') >= room)
        {
            label.Text = string.Join('\n', label.Text.Split('\n').TakeLast(room));
        }
    }
}
