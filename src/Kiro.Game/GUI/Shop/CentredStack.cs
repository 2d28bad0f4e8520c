namespace Kiro.Game;

/// <summary>Lines up whichever of its children are showing, centred on its own middle.</summary>
/// <param name="direction">A unit vector along x or y.</param>
public sealed class CentredStack(Vector2 direction, float gap) : Component
{
    /// <summary>After a list has bound its rows, which is when their buttons come and go.</summary>
    protected override int Order => int.MaxValue;

    protected override void OnLateFrame()
    {
        var children = Owner.Children;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            total += RoomFor(children[i]);
        }

        var edge = -total / 2;
        for (var i = 0; i < children.Count; i++)
        {
            var room = RoomFor(children[i]);
            children[i].Rect.AnchoredPosition = direction * (edge + (room / 2));
            edge += room;
        }
    }

    private float RoomFor(SceneObject child) => child.IsActiveSelf ? Math.Abs(Vector2.Dot(child.Rect.Size, direction)) + gap : 0;
}
