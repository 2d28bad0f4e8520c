using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kiro.Engine;

/// <summary>
/// The file behind <see cref="Prefs"/>: one JSON object of keys to texts and numbers. The values live on the main thread;
/// a write takes a copy of the whole file there, so that what reaches the disk is one moment of all the keys.
/// </summary>
internal sealed class PreferenceFile
{
    /// <summary>Appended to the file's name to keep it as it was, when it cannot be read.</summary>
    private const string UnreadableSuffix = ".unreadable";

    /// <summary>Appended to the file's name to keep it as it was, when a key appears in it more than once.</summary>
    private const string RepeatsSuffix = ".repeats";

    private readonly string path;
    private readonly JsonObject values = [];

    // Two writers must not replace the file at once, nor an older copy follow a newer one onto the disk.
    private readonly Lock writing = new();

    /// <summary>Counts the changes to <see cref="values"/>; main thread only.</summary>
    private int version;

    /// <summary>The version that the file on disk holds. Written under <see cref="writing"/>.</summary>
    private int savedVersion;

    private Task? inFlight;

    /// <summary>The last write failed. Written under <see cref="writing"/>.</summary>
    private volatile bool failed;

    /// <summary>
    /// Set when the file on disk could not be read, or read only in part. It may hold someone's progress, so it is moved
    /// before anything is saved, to its name with this suffix.
    /// </summary>
    private string? setAsideSuffix;

    public PreferenceFile(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
            {
                var (read, repeats) = Parse(File.ReadAllText(path));
                ReadAllTexts(read);
                values = read;
                if (repeats.Count > 0)
                {
                    var names = string.Join(", ", repeats);
                    Log.Error($"{Path.GetFileName(path)} holds {names} more than once, and the last of each counts.");
                    setAsideSuffix = RepeatsSuffix;
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || error.IsFileError())
        {
            Log.Error($"{Path.GetFileName(path)} cannot be read, so the preferences start afresh. {error.Message}");
            setAsideSuffix = UnreadableSuffix;
        }
    }

    /// <summary>A write on a worker has not finished yet.</summary>
    public bool IsWriting => inFlight is { IsCompleted: false };

    /// <summary>The last write, at once or on a worker, failed, and changes are still waiting for the disk.</summary>
    public bool HasFailed => failed && HasUnsaved;

    private bool HasUnsaved => version != Volatile.Read(ref savedVersion);

    public JsonNode? this[string key]
    {
        get => values[key];
        set
        {
            if (!JsonNode.DeepEquals(values[key], value))
            {
                version++;
            }

            values[key] = value;
        }
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
        {
            version++;
        }
    }

    public void Clear()
    {
        if (values.Count > 0)
        {
            version++;
        }

        values.Clear();
    }

    /// <summary>Writes any changes now, after a write that is under way.</summary>
    public void Flush()
    {
        if (HasUnsaved)
        {
            Write(version, Serialize());
        }
    }

    /// <summary>Writes any changes on a worker. Returns false, and starts nothing, while the last such write runs.</summary>
    public bool FlushInBackground()
    {
        if (IsWriting)
        {
            return false;
        }

        if (HasUnsaved)
        {
            var (copy, bytes) = (version, Serialize());
            inFlight = World.Current.Background.Run(() => Write(copy, bytes));
        }

        return true;
    }

    private void Write(int copy, byte[] bytes)
    {
        lock (writing)
        {
            if (copy - savedVersion <= 0)
            {
                return;
            }

            try
            {
                SetAsideIfUnreadable();
                AtomicFile.Write(path, bytes);
                Volatile.Write(ref savedVersion, copy);
                failed = false;
            }
            catch (Exception error) when (error.IsFileError())
            {
                failed = true;
                Log.Error($"The preferences cannot be saved. {error.Message}");
            }
        }
    }

    private void SetAsideIfUnreadable()
    {
        if (setAsideSuffix is { } suffix && File.Exists(path))
        {
            var spare = path + suffix;
            for (var copy = 2; Path.Exists(spare); copy++)
            {
                spare = $"{path}{suffix}{copy}";
            }

            File.Move(path, spare);
            Log.Warning($"The preferences as they were read are kept as {Path.GetFileName(spare)}.");
        }

        setAsideSuffix = null;
    }

    /// <summary>
    /// The file's keys, and those that it holds more than once. Of a key that repeats, the last value counts, as in most
    /// JSON readers, so the game reads what a player who looked at the file with one of them saw, and what a tool that
    /// appends a key meant.
    /// </summary>
    private static (JsonObject Values, List<string> Repeats) Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("It is not a JSON object.");
        }

        var (values, repeats) = (new JsonObject(), new List<string>());
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (values.ContainsKey(entry.Name) && !repeats.Contains(entry.Name))
            {
                repeats.Add(entry.Name);
            }

            values[entry.Name] = NodeOf(entry.Value);
        }

        return (values, repeats);
    }

    /// <summary>A copy that outlives the document; an object inside a value keeps the last of a repeated name too.</summary>
    private static JsonNode? NodeOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => new JsonObject(element.EnumerateObject()
            .GroupBy(entry => entry.Name, (name, repeats) => KeyValuePair.Create(name, NodeOf(repeats.Last().Value)))),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(NodeOf)]),
        JsonValueKind.Null => null,
        _ => JsonValue.Create(element.Clone()),
    };

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        var readable = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
        using (var writer = new Utf8JsonWriter(buffer, new() { Indented = true, Encoder = readable }))
        {
            values.WriteTo(writer);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// A name or a text with half of a surrogate pair parses, and throws <see cref="InvalidOperationException"/> only when
    /// it is read. Read now, it makes the file unreadable, rather than every later lookup.
    /// </summary>
    private static void ReadAllTexts(JsonObject read)
    {
        foreach (var (_, value) in read)
        {
            if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String)
            {
                text.GetValue<string>();
            }
        }
    }
}
