namespace Kiro.Game;

public static class StringExtension
{
    /// <summary>Wraps the text in a rich-text colour tag.</summary>
    public static string ToColor(this string input, Color colour) =>
        $"<color=#{Hex(colour.R)}{Hex(colour.G)}{Hex(colour.B)}{Hex(colour.A)}>{input}</color>";

    private static string Hex(float channel) => $"{byte.CreateSaturating(MathF.Round(channel * 255)):X2}";
}
