namespace Kiro.Engine;

/// <summary>A picture and how to place and stretch it. Copies made with <c>with</c> share the picture.</summary>
public sealed record Sprite(Texture Texture)
{
    /// <summary>The stage's scale: at this, a camera of size 18 shows art pixel for pixel.</summary>
    public const float PixelsPerUnit = 1920 / 36f;

    private static readonly WorldLocal<Dictionary<string, Sprite>> Loaded = new(() => []);

    public string Name { get; init; } = "";

    public Border Border { get; init; }

    /// <summary>The point that a sprite renderer puts on its object, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>In the picture's pixels.</summary>
    public Vector2 Size => Texture.Size;

    /// <summary>An SVG file of the content folder. Nothing is rasterised until it is drawn or prepared.</summary>
    public static Sprite Load(string path, Border border = default)
    {
        if (!Loaded.Value.TryGetValue(path, out var sprite))
        {
            var texture = SvgTexture.FromFile(Path.Combine(World.Current.Host.ContentFolder, path));
            Loaded.Value[path] = sprite = new Sprite(texture) { Name = Path.GetFileNameWithoutExtension(path) };
        }

        return border == default ? sprite : sprite with { Border = border };
    }

    /// <summary>Art that is put together in code. <paramref name="svg"/> is called later, on a worker thread.</summary>
    public static Sprite FromSvg(string name, Vector2 size, Func<string> svg) => new(new SvgTexture(name, size, svg)) { Name = name };

    /// <summary>Starts rasterising now, so that the sprite is there in the first frame that shows it.</summary>
    /// <param name="zoom">How many times its own size it is going to be drawn.</param>
    public void Prepare(float zoom = 1)
    {
        if (World.Current.Renderer is { } renderer)
        {
            Texture.Prepare(zoom * Screen.PixelDensity, renderer.Rasters);
        }
    }
}
