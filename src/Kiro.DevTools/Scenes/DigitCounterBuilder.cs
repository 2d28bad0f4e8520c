/*
 * Draws the ten digits as SVG sprites and sets up three renderers to show them, with a second
 * camera that sorts in front of the page. The component returned holds both, and callers change
 * the number through it.
 */
namespace Kiro.DevTools;

/// <summary>Three seven-segment digits, on a camera of their own in front of a tool's page.</summary>
internal static class DigitCounterBuilder
{
    private const float Pitch = 56;

    // Clockwise from the top, and then the middle.
    private static readonly string[] Segments =
        ["M10 6H38", "M42 10V36", "M42 44V70", "M10 74H38", "M6 44V70", "M6 10V36", "M10 40H38"];

    /// <summary>
    /// Indexed by digit, and each character is an index into Segments. The entry for 7 is 012: the
    /// top and both strokes on the right.
    /// </summary>
    private static readonly string[] LitSegments =
        ["012345", "12", "01346", "01236", "1256", "02356", "023456", "012", "0123456", "012356"];

    /// <param name="firstDigit">In screen pixels from the middle.</param>
    public static BlockDebugText Build(Vector2 firstDigit)
    {
        new SceneObject("Counter camera").At(x: 0, y: 0, z: -10).Add(new Camera { SortingOrder = 1 });
        var counter = new SceneObject("Counter");
        return counter.Add(new BlockDebugText
        {
            digits = [.. Enumerable.Range(0, 3).Select(Digit)],
            spriteAtlas = Enumerable.Range(0, 10).Select(Draw).ToDictionary(sprite => sprite.Name),
        });

        // Converts pixels to world units. Places run from left to right, so place 2 is 112 pixels
        // right of the first.
        SpriteRenderer Digit(int place) => counter.Child("Digit")
            .At(x: (firstDigit.X + (place * Pitch)) / Sprite.PixelsPerUnit, y: firstDigit.Y / Sprite.PixelsPerUnit)
            .Add(new SpriteRenderer { Color = Palette.Yellow });
    }

    private static Sprite Draw(int digit) => Sprite.FromSvg($"{digit}", new Vector2(48, 80), () => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="48" height="80" viewBox="0 0 48 80">
          <path d="{string.Concat(LitSegments[digit].Select(segment => Segments[segment - '0']))}"
                fill="none" stroke="#FFF" stroke-width="10" stroke-linecap="round"/>
        </svg>
        """);
}
