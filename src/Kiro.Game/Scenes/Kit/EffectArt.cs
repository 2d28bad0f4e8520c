namespace Kiro.Game;

/// <summary>The white shapes that effects are tinted from.</summary>
public static class EffectArt
{
    public static Sprite Glow => Named("glow");

    public static Sprite Spark => Named("spark");

    public static Sprite Star => Named("star");

    public static Sprite Ring => Named("ring");

    public static Sprite Named(string name) => Sprite.Load($"art/effects/{name}.svg");

    /// <summary>A new child that shows a sprite, at its natural size unless one is given in world units.</summary>
    public static SpriteRenderer AddSprite(this SceneObject parent, string name, Sprite? sprite, int order, Vector2? size = null)
    {
        var renderer = parent.Child(name).Add(new SpriteRenderer(sprite) { SortingOrder = order });
        if (size is { } stretched)
        {
            renderer.Size = stretched;
        }

        return renderer;
    }

    /// <summary>Makes a sprite shine in a colour instead of covering what is behind it.</summary>
    public static SpriteRenderer Shining(this SpriteRenderer renderer, Color color)
    {
        (renderer.Color, renderer.IsAdditive) = (color, true);
        return renderer;
    }
}
