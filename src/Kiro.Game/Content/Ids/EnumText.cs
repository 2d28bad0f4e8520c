using System.Globalization;

namespace Kiro.Game;

/// <summary>Reads the member names that tables carry. Stricter than Enum.TryParse, which takes "A, B" and stray blanks.</summary>
public static class EnumText
{
    /// <summary>The member with exactly this name.</summary>
    public static T? ByName<T>(string? text)
        where T : struct, Enum => text is not null && Members<T>.ByName.TryGetValue(text, out var member) ? member : null;

    /// <summary>The member with exactly this name, or with this decimal value.</summary>
    public static T? ByNameOrNumber<T>(string? text)
        where T : struct, Enum =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? ByName<T>(Enum.GetName(typeof(T), number))
            : ByName<T>(text);

    private static class Members<T>
        where T : struct, Enum
    {
        public static readonly IReadOnlyDictionary<string, T> ByName =
            Enum.GetValues<T>().ToDictionary(member => member.ToString());
    }
}
