/*
 * Turns text such as 1.5;-2 into a ParsableVector2, through the TypeConverter interface or a
 * direct call. Both ways go through TryParseWithKnownFormat, where a regex finds the pair and
 * float parsing decides whether each half is a number.
 */
using System.ComponentModel;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiro.Game;

public sealed partial class ParsableVector2Converter : TypeConverter
{
    public const string VECTOR2_FORMAT = @"(([\s0-9\-\.]+);([\s0-9\-\.]+))";

    /// <summary>
    /// False, with the zero vector, when the text holds no pair of numbers. The format only admits a decimal point.
    /// </summary>
    public static bool TryParseWithKnownFormat(string text, out Vector2 vector)
    {
        // Groups 2 and 3 are the halves. Without a match they are empty, and empty text does not
        // parse.
        var groups = Format().Match(text).Groups;
        if (TryParseNumber(groups[2], out vector.X) && TryParseNumber(groups[3], out vector.Y))
        {
            return true;
        }

        // X may already be set when Y fails, as with 1;- so both are cleared.
        vector = Vector2.Zero;
        return false;
    }

    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value)
    {
        if (value is not string text)
        {
            return base.ConvertFrom(context, culture, value);
        }

        // The result is not checked: text without a pair converts to the zero vector instead of
        // throwing.
        TryParseWithKnownFormat(text, out var vector);
        return new ParsableVector2(vector);
    }

    private static bool TryParseNumber(Group group, out float number) =>
        float.TryParse(group.ValueSpan.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    [GeneratedRegex(VECTOR2_FORMAT)]
    private static partial Regex Format();
}
