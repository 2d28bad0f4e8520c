using System.Globalization;

namespace Kiro.Game;

/// <summary>Values as the analytics services receive them: the same text in every locale.</summary>
public static class EventText
{
    public static string Of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
