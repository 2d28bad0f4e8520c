using System.Text.Json;

namespace Kiro.Engine;

/// <summary>
/// Addresses and keys: those of assets/settings/deployment.json, overridden key by key by a deployment.json in the data
/// folder. They are read once, on first use.
/// </summary>
public static class Deployment
{
    public const string FileName = "deployment.json";

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly WorldLocal<Dictionary<string, string[]>> Settings = new(Load);

    /// <summary>Every value of every key.</summary>
    internal static IEnumerable<string> AllValues => Settings.Value.Values.SelectMany(values => values);

    /// <summary>The setting's text; "" when it is not set.</summary>
    public static string Text(string key) => List(key) is [var first, ..] ? first : "";

    /// <summary>The items of a setting that is an array; none when it is not set.</summary>
    public static IReadOnlyList<string> List(string key) => Settings.Value.GetValueOrDefault(key, []);

    private static Dictionary<string, string[]> Load()
    {
        var settings = new Dictionary<string, string[]>();
        Merge(Path.Join(ContentFolder.Path, "settings", FileName), settings);
        Merge(DataFolder.PathOf(FileName), settings);
        return settings;
    }

    private static void Merge(string path, Dictionary<string, string[]> settings)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("It is not a JSON object.");
            }

            // Read whole before any of it counts: a name or a text with half of a surrogate pair parses, and throws the
            // other exception only when it is read.
            var read = document.RootElement.EnumerateObject()
                .Select(setting => (setting.Name, Values: ValuesOf(setting.Value)))
                .ToList();
            foreach (var (name, values) in read)
            {
                settings[name] = values;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || error.IsFileError())
        {
            Log.Error($"{path} is ignored. {error.Message}");
        }
    }

    private static string[] ValuesOf(JsonElement setting) => setting.ValueKind == JsonValueKind.Array
        ? [.. setting.EnumerateArray().Select(item => item.ToString())]
        : [setting.ToString()];
}
