using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kiro.Game;

/// <summary>The stored form of saved records: one JSON object of their public fields, by name.</summary>
public static class RecordJson
{
    /// <summary>Appended to a record's key to keep a text that could not be read.</summary>
    public const string UnreadableSuffix = "_unreadable";

    // A null where the record promises a list would only fail later and far away, so it counts as unreadable. The resolver
    // is the serializer's own, named so that a record's fields can be looked up before any record is read or written.
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    private static readonly JsonSerializerOptions WholeNumbers = RecordSalvage.WholeNumbers(Indented);

    public static string Write(object record, bool indented) =>
        JsonSerializer.Serialize(record, record.GetType(), indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json)
        where T : class => JsonSerializer.Deserialize<T>(json, Indented) ?? throw new JsonException("The record is null.");

    /// <summary>
    /// Null when the key is absent or unreadable. A text that is JSON but not all of whose values read gives what reads of
    /// it (see <see cref="RecordSalvage"/>). A value that does not read whole is set aside as it is, out of the next save's
    /// way.
    /// </summary>
    internal static T? Load<T>(string key, string tracePrefix)
        where T : class
    {
        if (!Prefs.Has(key))
        {
            return null;
        }

        if (!Prefs.TryGetText(key, out var text))
        {
            Log.Error($"The record {key} is not a text and starts afresh; it is kept as {SetAside(key)}.");
            return null;
        }

        Log.Error(tracePrefix + text);
        try
        {
            return Read<T>(text);
        }
        catch (JsonException error)
        {
            var isPartlyRead = RecordSalvage.TryRead<T>(text, Indented, WholeNumbers, out var record, out var findings);
            var spare = SetAside(key);
            Log.Error(isPartlyRead
                ? $"The record {key} is read but for some values: {findings}. Its text is kept as {spare}."
                : $"The record {key} cannot be read and starts afresh; its text is kept as {spare}. {error.Message}");
            return record;
        }
    }

    internal static void Save(string key, string json, string tracePrefix)
    {
        Log.Error(tracePrefix + json);
        Prefs.SetText(key, json);
    }

    private static string SetAside(string key)
    {
        var spare = key + UnreadableSuffix;
        for (var copy = 2; Prefs.Has(spare) && !Prefs.HoldSame(spare, key); copy++)
        {
            spare = $"{key}{UnreadableSuffix}{copy}";
        }

        Prefs.Copy(key, spare);
        return spare;
    }
}
