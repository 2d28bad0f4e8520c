namespace Kiro.Game;

/// <summary>The room a banner asks for, in density-independent points.</summary>
public sealed class BannerShape(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>An adaptive banner takes the width of the screen, whatever <see cref="Width"/> says.</summary>
    public bool Adaptive { get; set; }
}
