using System.Globalization;
using System.Text.Json.Nodes;

namespace Kiro.Engine;

/// <summary>
/// The preference store: texts and numbers by key, kept in prefs.json. It is flushed when the game goes to the background
/// and when it quits, and whenever the game asks, at once or on a worker. A key that holds another kind of value reads as
/// absent. Main thread only.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly WorldLocal<PreferenceFile> Store = new(Open);

    public static bool Has(string key) => Store.Value[key] is not null;

    public static string GetText(string key, string fallback = "") => Get(key, fallback);

    /// <summary>False when the key is absent or holds something other than a text.</summary>
    public static bool TryGetText(string key, out string text)
    {
        if (Store.Value[key] is JsonValue value && value.TryGetValue(out string? stored))
        {
            text = stored;
            return true;
        }

        text = "";
        return false;
    }

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetText(string key, string value) => Store.Value[key] = value;

    public static void SetInt(string key, int value) => Store.Value[key] = Number(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>JSON has no infinity and no not-a-number; they are stored as 0.</summary>
    public static void SetFloat(string key, float value) =>
        Store.Value[key] = Number((float.IsFinite(value) ? value : 0).ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => Store.Value.Remove(key);

    /// <summary>Stores under <paramref name="toKey"/> what <paramref name="key"/> holds, of whatever kind, as it is.</summary>
    public static void Copy(string key, string toKey) => Store.Value[toKey] = Store.Value[key]?.DeepClone();

    /// <summary>Whether two keys hold the same value, of whatever kind; two absent keys do.</summary>
    public static bool HoldSame(string key, string otherKey) => JsonNode.DeepEquals(Store.Value[key], Store.Value[otherKey]);

    public static void Clear() => Store.Value.Clear();

    /// <summary>
    /// Writes any changes to disk, once a write that <see cref="FlushInBackground"/> started is done. A failure is logged,
    /// and the next flush tries again.
    /// </summary>
    public static void Flush() => Store.Value.Flush();

    /// <summary>
    /// Takes a copy of every value now, and writes it to disk on a worker as <see cref="Flush"/> would. While the last
    /// such write is still running it starts nothing and returns false.
    /// </summary>
    public static bool FlushInBackground() => Store.Value.FlushInBackground();

    /// <summary>A write that <see cref="FlushInBackground"/> started is still running.</summary>
    public static bool IsWriting => Store.Value.IsWriting;

    /// <summary>
    /// The last write failed, as on a full disk or in a folder that cannot be written, and its changes are on disk only
    /// once a later flush succeeds.
    /// </summary>
    public static bool HasFailed => Store.Value.HasFailed;

    // Parsed from text, a number reads the same before a restart as after it, whichever setter wrote it.
    private static JsonNode? Number(string digits) => JsonNode.Parse(digits);

    private static T Get<T>(string key, T fallback) =>
        Store.Value[key] is JsonValue value && value.TryGetValue<T>(out var stored) ? stored : fallback;

    private static PreferenceFile Open()
    {
        var file = new PreferenceFile(DataFolder.PathOf(FileName));
        World.Current.HoldChanged += _ => file.Flush();
        World.Current.Quitting += file.Flush;
        return file;
    }
}
