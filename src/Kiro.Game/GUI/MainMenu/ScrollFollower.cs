namespace Kiro.Game;

/// <summary>Moves scenery up with a list until the list has scrolled a certain way, and then holds it there.</summary>
public sealed class ScrollFollower(UiRect content, float furthest) : Component
{
    /// <summary>After the list has scrolled, or the scenery would trail it by a frame.</summary>
    protected override int Order => 1;

    protected override void OnLateFrame()
    {
        var position = new Vector2(0, Math.Min(content.AnchoredPosition.Y, furthest));
        if (Owner.Rect.AnchoredPosition != position)
        {
            Owner.Rect.AnchoredPosition = position;
        }
    }
}
