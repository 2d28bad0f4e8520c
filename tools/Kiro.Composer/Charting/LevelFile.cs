using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kiro.Composer;

/// <summary>Writes the level note file that the game reads, one note to a line so that changes show in a diff.</summary>
public static class LevelFile
{
    private const int LinesPerBeat = 4;

    private const int EndBlock = 0;
    private const int SceneBlock = 1;
    private const int FeverBlock = 2;
    private const int StrongBlock = 3;
    private const int FocusOpponentBlock = 4;
    private const int FocusPlayerBlock = 5;

    // Lane blocks count down from left to right.
    private const int OpponentLeftBlock = 9;
    private const int PlayerLeftBlock = 13;

    /// <summary>A focus runs this far into the next turn, or the camera would start back to the middle between them.</summary>
    private const double FocusOverlap = 0.05;

    /// <summary>The result opens a second or so after the end marker, as the last chord dies away.</summary>
    private const double EndMarkerLead = 0.3;

    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Text(Arrangement song, IEnumerable<ChartNote> chart)
    {
        var lines = Entries(song, chart)
            .OrderBy(entry => Math.Round(entry.Time, 4))
            .Select((entry, id) => "      " + Json(entry, id, song.Score).ToJsonString(Plain));
        return $$"""
            {
              "gameData": {
                "name": {{JsonSerializer.Serialize(song.Score.Title, Plain)}},
                "maxBlock": {{PlayerLeftBlock + 1}},
                "BPM": {{song.Score.Tempo}},
                "LPB": {{LinesPerBeat}},
                "offset": 0,
                "notes": [
            {{string.Join(",\n", lines)}}
                ]
              }
            }

            """;
    }

    private static IEnumerable<Entry> Entries(Arrangement song, IEnumerable<ChartNote> chart)
    {
        foreach (var (section, start, end) in song.Sections)
        {
            if (section.Scene is not null)
            {
                yield return new Entry(SceneBlock, start, Param: section.Scene);
            }

            // Stopping short lets a fever that follows directly begin after this one has ended.
            if (section.IsFever)
            {
                yield return new Entry(FeverBlock, start, end - start - 0.2);
            }
        }

        // The camera follows the singer, and stands back for a fever.
        foreach (var turn in song.Turns.Where(turn => !turn.InFever))
        {
            var block = turn.IsPlayers ? FocusPlayerBlock : FocusOpponentBlock;
            yield return new Entry(block, turn.Start, turn.End - turn.Start + FocusOverlap);
        }

        foreach (var note in chart)
        {
            yield return new Entry((note.IsPlayers ? PlayerLeftBlock : OpponentLeftBlock) - (int)note.Lane, note.Time, note.Hold);
            if (note is { IsStrong: true, IsPlayers: true })
            {
                yield return new Entry(StrongBlock, note.Time);
            }
        }

        yield return new Entry(EndBlock, song.Length - EndMarkerLead);
    }

    private static JsonObject Json(Entry entry, int id, Score score)
    {
        JsonObject At(double time) => new()
        {
            ["block"] = entry.Block,
            ["num"] = (int)Math.Round(time / score.SecondsPerBeat * LinesPerBeat),
            ["timeAppear"] = Math.Round(time, 4),
        };

        var note = At(entry.Time);
        note.Insert(0, "noteID", id);
        note.Insert(1, "name", "kiro");
        if (entry.Param is not null)
        {
            note["param"] = entry.Param;
        }

        if (entry.Span > 0)
        {
            note["notes"] = new JsonArray(At(entry.Time + entry.Span));
        }

        return note;
    }

    private sealed record Entry(int Block, double Time, double Span = 0, string? Param = null);
}
