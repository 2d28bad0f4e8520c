using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;

namespace Kiro.Game;

/// <summary>A vector that a table cell or a console argument can give as "x;y".</summary>
[TypeConverter(typeof(ParsableVector2Converter))]
public sealed class ParsableVector2(Vector2 value)
{
    private readonly Vector2 m_value = value;

    public Vector2 Value => m_value;

    public static bool TryParse(string s, [NotNullWhen(true)] out ParsableVector2? vectorData)
    {
        vectorData = ParsableVector2Converter.TryParseWithKnownFormat(s, out var vector) ? new ParsableVector2(vector) : null;
        return vectorData != null;
    }
}
