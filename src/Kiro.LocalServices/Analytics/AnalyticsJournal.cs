/*
 * Turns analytics events into JSON lines and appends them to a file with a size limit. The
 * dictionary overload of Write feeds the other, which converts each value with ToJson and appends
 * the finished object. Callers get no result; a failed append shows up as a log warning.
 */
using System.Text.Json.Nodes;

namespace Kiro.LocalServices;

/// <summary>
/// Where every analytics sink ends: analytics.jsonl in the data folder, one object a line with "sink", "name" and "params".
/// </summary>
public static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    public const string Backend = "backend";
    public const string UserProperty = "user_property";
    public const string Attribution = "attribution";
    public const string Engine = "engine";
    public const string Social = "social";

    /// <summary>
    /// 4 × 1,048,576 = 4,194,304 bytes.
    /// </summary>
    private const long MaxBytes = 4 << 20;

    private static readonly WorldLocal<BoundedLineFile> Lines = new(() => new(DataFolder.PathOf(FileName), MaxBytes));

    public static void Write<T>(string sink, string name, IReadOnlyDictionary<string, T> parameters) =>
        Write(sink, name, parameters.Select(entry => (entry.Key, (object?)entry.Value)));

    public static void Write(string sink, string name, IEnumerable<(string Key, object? Value)> parameters)
    {
        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            // Set through the indexer, so a repeated key keeps its last value where Add would
            // throw.
            values[key] = ToJson(value);
        }

        var file = Lines.Value;
        // Read before the append, so the warning comes when a working file starts to fail and is
        // not repeated for each event lost while the error lasts.
        var wasWorking = file.Error is null;
        if (!file.Append(new JsonObject { ["sink"] = sink, ["name"] = name, ["params"] = values }.ToJsonString()) && wasWorking)
        {
            Log.Warning($"Events are being lost: {FileName} cannot be written. {file.Error}");
        }
    }

    /// <summary>
    /// NaN and the infinities fall through to text, since JSON has no number for them, and so do
    /// other types.
    /// </summary>
    private static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        bool flag => flag,
        int number => number,
        long number => number,
        float number when float.IsFinite(number) => Fractional(number),
        double number when double.IsFinite(number) => Fractional(number),
        _ => EventText.Of(value),
    };

    /// <summary>A whole number keeps its ".0", or a reader could not tell it from an integer.</summary>
    private static JsonNode? Fractional(object number)
    {
        var text = EventText.Of(number);
        // The text "3" becomes 3.0, while "2.5" and "1E+20" pass unchanged.
        return JsonNode.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }
}
