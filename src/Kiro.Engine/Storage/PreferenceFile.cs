using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kiro.Engine;

/// <summary>The file behind <see cref="Prefs"/>: one JSON object of keys to texts and numbers.</summary>
internal sealed class PreferenceFile
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly string path;
    private readonly JsonObject values = [];
    private bool changed;

    /// <summary>
    /// The file on disk could not be read. It may be someone's progress, so it is moved before anything is saved.
    /// </summary>
    private bool mustSetAside;

    public PreferenceFile(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
            {
                var read = JsonNode.Parse(File.ReadAllText(path), documentOptions: Strict) as JsonObject
                    ?? throw new JsonException("It is not a JSON object.");
                ReadAllTexts(read);
                values = read;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || error.IsFileError())
        {
            Log.Error($"{Path.GetFileName(path)} cannot be read, so the preferences start afresh. {error.Message}");
            mustSetAside = true;
        }
    }

    public JsonNode? this[string key]
    {
        get => values[key];
        set
        {
            changed |= !JsonNode.DeepEquals(values[key], value);
            values[key] = value;
        }
    }

    public void Remove(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    public void Flush()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            SetAsideIfUnreadable();
            AtomicFile.Write(path, Serialize());
            changed = false;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The preferences cannot be saved. {error.Message}");
        }
    }

    private void SetAsideIfUnreadable()
    {
        if (mustSetAside && File.Exists(path))
        {
            var spare = path + ".unreadable";
            for (var copy = 2; Path.Exists(spare); copy++)
            {
                spare = $"{path}.unreadable{copy}";
            }

            File.Move(path, spare);
            Log.Warning($"The unreadable preferences are kept as {Path.GetFileName(spare)}.");
        }

        mustSetAside = false;
    }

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
