using System.Text.Json.Nodes;
using Kiro.LocalServices;

namespace Kiro.Testing;

/// <summary>One line of analytics.jsonl.</summary>
public sealed record JournalEntry(string Sink, string Name, JsonObject Params)
{
    /// <summary>A parameter as text; null when the event does not carry it.</summary>
    public string? this[string key] => Params[key]?.ToString();

    /// <summary>Everything that has been written in a data folder, in this run or an earlier one.</summary>
    public static List<JournalEntry> ReadAll(TempFolder folder)
    {
        var path = Path.Join(folder.Path, AnalyticsJournal.FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
    }

    /// <summary>The events that reached the backend.</summary>
    public static List<JournalEntry> ReadEvents(TempFolder folder) =>
        ReadAll(folder).FindAll(entry => entry.Sink == AnalyticsJournal.Backend);

    private static JournalEntry Parse(string line)
    {
        var entry = JsonNode.Parse(line)!;
        return new JournalEntry((string)entry["sink"]!, (string)entry["name"]!, entry["params"]!.AsObject());
    }
}
