namespace Kiro.Game;

/// <summary>Lines up whichever of its children are showing, centred on its own middle.</summary>
/// <param name="step">From each child to the next.</param>
public sealed class CentredStack(Vector2 step) : Component
{
    /// <summary>After a list has bound its rows, which is when their buttons come and go.</summary>
    protected override int Order => int.MaxValue;

    protected override void OnLateFrame()
    {
        var children = Owner.Children;
        var showing = 0;
        for (var i = 0; i < children.Count; i++)
        {
            showing += children[i].IsActiveSelf ? 1 : 0;
        }

        var position = step * (1 - showing) / 2;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf)
            {
                children[i].Rect.AnchoredPosition = position;
                position += step;
            }
        }
    }
}
