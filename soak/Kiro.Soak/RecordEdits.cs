using System.Text.Json;
using System.Text.Json.Nodes;
using Nivora.DataStorage;

namespace Kiro.Soak;

/// <summary>
/// Edits one value of a player record as another tool or a hand in an editor might, and says what the game must then read:
/// the same record, with that value as it reads or as a fresh record has it.
/// </summary>
internal static class RecordEdits
{
    private static readonly string[] Numbers = ["coin", "totalLevelsPlayed", "totalDaysPlayed", "dayIndex", "weekUnlockProgress",
        "skinBF", "skinGF", "skinAR"];

    private static readonly string[] Lists = ["m_FreeLevels", "m_SongDownLoadedFirstInGame", "m_FreeSkins"];

    private static readonly string[] Maps = ["m_LevelScore", "m_LevelStars", "m_LevelDifficulty"];

    /// <summary>
    /// What no field reads, as a person or a tool may leave it, but for the two empty forms, which read as what a fresh
    /// record has where they fit. A text, or none, reads as an item of a list of texts, so those come last.
    /// </summary>
    private static readonly string[] Junk = ["[]", "{}", "{\"pairs\": 3}", new string('[', 300) + new string(']', 300),
        "1e400", "-1e30", "null", "\"fast\"", "\"\""];

    private const int Texts = 3;

    /// <returns>The edited text, what was done, and the record that must be read from it.</returns>
    public static (string Text, string What, string Expected) Edit(Random random, string record)
    {
        var edited = JsonNode.Parse(record)!.AsObject();
        var expected = edited.DeepClone().AsObject();
        var fresh = JsonNode.Parse(new KiroUserData().ToJSonString<KiroUserData>())!.AsObject();
        var junk = Junk[random.Next(Junk.Length)];
        string what;
        switch (random.Next(5))
        {
            case 0:
                // A whole number as a tool that went through a float, or through text, writes it; a fraction is cut.
                var number = Numbers[random.Next(Numbers.Length)];
                var value = (long)edited[number]!;
                var written = random.Next(4) switch
                {
                    0 => $"{value}.0",
                    1 => $"{value}.5",
                    2 => $"\"{value}\"",
                    _ => $"{value}e0",
                };
                edited[number] = Node(written);
                what = $"{number} written {written}";
                break;
            case 1:
                var field = edited.ElementAt(random.Next(edited.Count)).Key;
                edited[field] = Node(junk);
                expected[field] = fresh[field]!.DeepClone();
                what = $"{field} written {Shown(junk)}";
                break;
            case 2 when Pick(random, edited, Lists) is (var list, var items):
                var at = random.Next(items.Count);
                var item = Junk[random.Next(Junk.Length - (list == "m_FreeSkins" ? Texts : 0))];
                items[at] = Node(item);
                expected[list]!.AsArray().RemoveAt(at);
                what = $"item {at} of {list} written {Shown(item)}";
                break;
            case 3 when Pick(random, edited, Maps) is (var map, var pairs):
                var pair = random.Next(pairs.Count);
                pairs[pair]!["value"] = Node(junk);
                expected[map]!["pairs"]![pair]!["value"] = 0;
                what = $"the value of pair {pair} of {map} written {Shown(junk)}";
                break;
            default:
                // A copy of a member pasted in above it, with another value: the last counts.
                var repeated = edited.ElementAt(random.Next(edited.Count)).Key;
                var text = edited.ToJsonString(Deep);
                var earlier = random.Next(2) == 0 ? junk : fresh[repeated]!.ToJsonString();
                return ($"{{\"{repeated}\": {earlier},{text[1..]}", $"{repeated} written twice, first as {Shown(earlier)}",
                    expected.ToJsonString());
        }

        return (edited.ToJsonString(Deep), what, expected.ToJsonString());
    }

    /// <summary>One of the named fields, and its items or pairs, when it has any.</summary>
    private static (string Name, JsonArray Items)? Pick(Random random, JsonObject record, string[] names)
    {
        var name = names[random.Next(names.Length)];
        var node = record[name];
        return (node is JsonObject map ? map["pairs"] : node) is JsonArray { Count: > 0 } items ? (name, items) : null;
    }

    /// <summary>Deep enough for the junk, which nests further than a reader's usual limit.</summary>
    private static readonly JsonSerializerOptions Deep = new() { MaxDepth = 1024 };

    private static JsonNode? Node(string json) => JsonNode.Parse(json, documentOptions: new() { MaxDepth = Deep.MaxDepth });

    private static string Shown(string junk) => junk.Length > 20 ? $"{junk[..10]}… ({junk.Length} characters)" : junk;
}
