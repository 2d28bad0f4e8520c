using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kiro.Game;

/// <summary>
/// Reads what it can of a stored record that is JSON but does not read whole, as another tool or an older version may
/// leave it. A value that reads keeps it; a whole number written with a fraction or in quotes reads as that number, and a
/// fraction is cut toward zero, so a balance never grows; a value that still does not read leaves the field as a fresh
/// record has it, and a list or map keeps the entries that read. Of a name that appears twice, the last value that reads
/// counts, as in the JSON readers that a player may have looked at the text with.
/// </summary>
internal static class RecordSalvage
{
    private const int NamesTold = 12;

    // The text may nest as deep as it likes, since the document is read without recursion; a value nested deeper than the
    // serializer's limit fails alone. The walk below goes only as deep as the record's own types.
    private const int DeepestType = 16;
    private static readonly JsonDocumentOptions AnyDepth = new() { MaxDepth = int.MaxValue };

    /// <summary>What did not read as it was written, by path, to be told in one line.</summary>
    public sealed class Findings
    {
        public List<string> Renumbered { get; } = [];

        public List<string> Unread { get; } = [];

        public override string ToString()
        {
            var parts = new List<string>();
            if (Renumbered.Count > 0)
            {
                parts.Add($"{Names(Renumbered)} read as whole numbers");
            }

            if (Unread.Count > 0)
            {
                parts.Add($"{Names(Unread)} could not be read and start afresh");
            }

            // A value nested too deep for the reader, under a name that no field has, fails a reading whole too.
            return parts.Count == 0 ? "only values that no field holds" : string.Join("; ", parts);
        }

        private static string Names(List<string> paths) => paths.Count <= NamesTold
            ? string.Join(", ", paths)
            : $"{string.Join(", ", paths.Take(NamesTold))} and {paths.Count - NamesTold} more";
    }

    /// <summary>
    /// False, with nothing read, when the text is not JSON, or not an object, or the type has no parameterless constructor.
    /// </summary>
    /// <param name="exact">How the record is read whole.</param>
    /// <param name="lenient">The same, made by <see cref="WholeNumbers"/>.</param>
    public static bool TryRead<T>(
        string text, JsonSerializerOptions exact, JsonSerializerOptions lenient, out T? record, out Findings findings)
        where T : class
    {
        (record, findings) = (null, new());
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, AnyDepth);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || exact.GetTypeInfo(typeof(T)) is not { Kind: JsonTypeInfoKind.Object, CreateObject: not null } info)
            {
                return false;
            }

            record = (T?)ReadObject(document.RootElement, info, "", new Walk(exact, lenient, findings), depth: 0);
            return record is not null;
        }
    }

    private sealed record Walk(JsonSerializerOptions Exact, JsonSerializerOptions Lenient, Findings Findings);

    private static bool TryRead(JsonElement element, Type type, string path, Walk walk, int depth, out object? value)
    {
        if (TryDeserialize(element, type, walk.Exact, out value) && !HoldsNull(value))
        {
            return true;
        }

        if (TryDeserialize(element, type, walk.Lenient, out value) && !HoldsNull(value))
        {
            walk.Findings.Renumbered.Add(path);
            return true;
        }

        var info = walk.Exact.GetTypeInfo(type);
        value = depth >= DeepestType || info.CreateObject is null ? null : (info.Kind, element.ValueKind) switch
        {
            (JsonTypeInfoKind.Object, JsonValueKind.Object) => ReadObject(element, info, path, walk, depth),
            (JsonTypeInfoKind.Enumerable, JsonValueKind.Array) => ReadList(element, info, path, walk, depth),
            (JsonTypeInfoKind.Dictionary, JsonValueKind.Object) => ReadMap(element, info, path, walk, depth),
            _ => null,
        };
        if (value is null)
        {
            walk.Findings.Unread.Add(path);
        }

        return value is not null;
    }

    private static object? ReadObject(JsonElement element, JsonTypeInfo info, string path, Walk walk, int depth)
    {
        var record = info.CreateObject!();
        var fields = info.Properties
            .Where(field => field.Set is not null)
            .ToDictionary(field => field.Name, StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            if (NameOf(member) is not { } name || !fields.TryGetValue(name, out var field))
            {
                continue;
            }

            var at = path.Length == 0 ? name : $"{path}.{name}";
            if (!TryRead(member.Value, field.PropertyType, at, walk, depth + 1, out var value))
            {
                continue;
            }

            if (value is null && !field.IsSetNullable)
            {
                walk.Findings.Unread.Add(at);
                continue;
            }

            field.Set!(record, value);
        }

        try
        {
            info.OnDeserialized?.Invoke(record);
        }
        catch (JsonException)
        {
            return null;
        }

        return record;
    }

    /// <summary>A null entry is dropped with the entries that do not read: no list of the records holds one on purpose.</summary>
    private static object? ReadList(JsonElement element, JsonTypeInfo info, string path, Walk walk, int depth)
    {
        if (info.CreateObject!() is not IList list || info.ElementType is not { } itemType)
        {
            return null;
        }

        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            var at = $"{path}[{index++}]";
            if (TryRead(item, itemType, at, walk, depth + 1, out var value))
            {
                if (value is null)
                {
                    walk.Findings.Unread.Add(at);
                }
                else
                {
                    list.Add(value);
                }
            }
        }

        return list;
    }

    private static object? ReadMap(JsonElement element, JsonTypeInfo info, string path, Walk walk, int depth)
    {
        if (info.KeyType != typeof(string)
            || info.CreateObject!() is not IDictionary map
            || info.ElementType is not { } valueType)
        {
            return null;
        }

        foreach (var member in element.EnumerateObject())
        {
            if (NameOf(member) is not { } name)
            {
                walk.Findings.Unread.Add($"{path}.?");
            }
            else if (TryRead(member.Value, valueType, $"{path}.{name}", walk, depth + 1, out var value))
            {
                map[name] = value;
            }
        }

        return map;
    }

    /// <summary>None for a name that holds half of a surrogate pair, which no field has.</summary>
    private static string? NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool HoldsNull(object? value) => value is IList list && list.Contains(null);

    private static bool TryDeserialize(JsonElement element, Type type, JsonSerializerOptions options, out object? value)
    {
        try
        {
            value = element.Deserialize(type, options);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Options that read whole numbers as this reader promises, on top of <paramref name="exact"/>.</summary>
    public static JsonSerializerOptions WholeNumbers(JsonSerializerOptions exact) => new(exact)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new WholeNumber<int>(), new WholeNumber<long>() },
    };

    /// <summary>A whole number, also when it is written with a fraction, which is cut toward zero, or in quotes.</summary>
    private sealed class WholeNumber<T> : JsonConverter<T>
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var number = reader.TokenType switch
            {
                JsonTokenType.Number when reader.TryGetDecimal(out var written) => written,
                JsonTokenType.String when decimal.TryParse(
                    reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var written) => written,
                _ => throw new JsonException("This is not a number."),
            };
            var whole = decimal.Truncate(number);
            if (whole < decimal.CreateTruncating(T.MinValue) || whole > decimal.CreateTruncating(T.MaxValue))
            {
                throw new JsonException("The number is out of range.");
            }

            return T.CreateTruncating(whole);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Records are written exactly.");
    }
}
