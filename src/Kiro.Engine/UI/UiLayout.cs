namespace Kiro.Engine;

/// <summary>Short ways to place a rectangle, for builders. Each returns the object.</summary>
public static class UiLayout
{
    /// <summary>Centres it at an offset from its parent's middle; y is up.</summary>
    public static SceneObject Place(this SceneObject element, float x, float y, float width, float height) =>
        element.Place(Anchor.Middle, x, y, width, height);

    /// <summary>Centres it at an offset from a point of its parent, such as <see cref="Anchor.TopLeft"/>; y is up.</summary>
    public static SceneObject Place(this SceneObject element, Vector2 anchor, float x, float y, float width, float height)
    {
        var rect = element.Rect;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    /// <summary>Stretches it over its parent, less some margins.</summary>
    public static SceneObject Stretch(this SceneObject element, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var rect = element.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return element;
    }

    /// <summary>Makes <paramref name="pivot"/>, instead of its middle, the point that is placed, turned and scaled.</summary>
    public static SceneObject Pivoted(this SceneObject element, Vector2 pivot)
    {
        element.Rect.Pivot = pivot;
        return element;
    }
}
