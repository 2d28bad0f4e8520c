/*
 * Returns a copy with the given channel value, which is not clamped here; the caller's colour
 * stays as it was.
 */
namespace Tesk.DADuvurir;

/// <summary>A colour with one channel replaced.</summary>
public static class ColorUtil
{
    public static Color A(Color color, float alpha) => color with { A = alpha };

    public static Color R(Color color, float red) => color with { R = red };

    public static Color G(Color color, float green) => color with { G = green };

    public static Color B(Color color, float blue) => color with { B = blue };
}
