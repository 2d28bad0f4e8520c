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

            foreach (var setting in document.RootElement.EnumerateObject())
            {
                settings[setting.Name] = setting.Value.ValueKind == JsonValueKind.Array
                    ? [.. setting.Value.EnumerateArray().Select(item => item.ToString())]
                    : [setting.Value.ToString()];
            }
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Log.Error($"{path} is ignored. {error.Message}");
        }
    }
}
