namespace Kiro.Engine;

/// <summary>Finds the UI under a screen point.</summary>
public static class UiHitTest
{
    /// <summary>
    /// The frontmost object there that has a pointer target or a graphic that blocks the pointer. Beyond the screen's
    /// edge, where a letterboxed window reports presses in its bars, there is none: no cover reaches out there.
    /// </summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(screenPoint))
        {
            return null;
        }

        var world = World.Current;
        var views = world.Views.BackToFront();
        var point = new Vector3(screenPoint - (Screen.Size / 2), 0);
        for (var i = views.Length - 1; i >= 0; i--)
        {
            if (views[i] is Canvas canvas && world.Runs(canvas.Owner) && Within(canvas.Owner, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The middle of an element's rectangle, in screen pixels.</summary>
    public static Vector2 ScreenCenter(this SceneObject element) =>
        element.ToWorld(new Vector3(element.Rect.Bounds.Center, 0)).AsVector2() + (Screen.Size / 2);

    private static SceneObject? Within(SceneObject node, Vector3 point)
    {
        if (!node.IsActive || (node.Get<Mask>() is not null && !Contains(node, point)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Within(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        var answers = node.Get<IPointerTarget>() is Component { IsRunning: true }
            || node.Get<Graphic>() is { IsRunning: true, BlocksPointer: true };
        return answers && Contains(node, point) ? node : null;
    }

    private static bool Contains(SceneObject node, Vector3 point) =>
        node.HasRect
        && Matrix4x4.Invert(node.WorldMatrix with { M33 = 1 }, out var inverse)
        && node.Rect.Bounds.Contains(Vector3.Transform(point, inverse).AsVector2());
}
