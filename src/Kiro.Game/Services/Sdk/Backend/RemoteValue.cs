using System.Globalization;
using System.Text.Json;

namespace Kiro.Game;

/// <summary>One remote value. It is kept as text, and its reader chooses the type.</summary>
public readonly record struct RemoteValue(string Text)
{
    public static RemoteValue Empty { get; } = new("");

    public long? AsLong => long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public double? AsDouble =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public bool? AsBool => bool.TryParse(Text, out var value) ? value : null;

    /// <summary>Reads one JSON object of key to value. A nested object or list stays JSON text; a null is left out.</summary>
    /// <exception cref="JsonException">The text is anything else.</exception>
    public static Dictionary<string, RemoteValue> ParseAll(string json)
    {
        var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)
            ?? throw new JsonException("Expected an object of remote values.");
        return members
            .Where(member => member.Value.ValueKind != JsonValueKind.Null)
            .ToDictionary(member => member.Key, member => From(member.Value));
    }

    private static RemoteValue From(JsonElement value) =>
        new(value.ValueKind == JsonValueKind.String ? value.Deserialize<string>()! : value.GetRawText());
}
