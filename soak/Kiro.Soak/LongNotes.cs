using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Kiro.Soak;

/// <summary>
/// Level files as a tool or a hand could leave them: holds as long as the song on some lanes, and some with a hold or a note
/// that goes on long after the song or begins long before it, up to the hour that a level file may hold. Those must be
/// refused; the rest must play.
/// </summary>
internal static class LongNotes
{
    /// <summary>How far past the audio's end, or short of it, so that the margin that the game allows does not decide.</summary>
    private const double Clear = 30;

    private const double LongestLevel = 3600;
    private const int FirstLane = 6;
    private const int Lanes = 8;

    private static readonly ConcurrentDictionary<string, double> AudioSeconds = new();

    /// <param name="sample">A shipped level file, whose kind is its path in the content folder.</param>
    public static Sample Edit(Random random, Sample sample)
    {
        var audio = AudioSeconds.GetOrAdd(Path.ChangeExtension(sample.Kind, ".ogg"), static path => SoundDecoder.Decode(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", path)), SoundFormat.OggVorbis).Length);
        var root = JsonNode.Parse(sample.Bytes)!;
        var notes = root["gameData"]!["notes"]!.AsArray();
        var holds = random.Next(1, Lanes + 1);
        foreach (var lane in Enumerable.Range(FirstLane, Lanes).OrderBy(_ => random.Next()).Take(holds))
        {
            notes.Add(Note(lane, at: 0.5 + (random.NextDouble() * 3), until: audio - (random.NextDouble() * 5)));
        }

        var late = audio + Clear + (random.NextDouble() * (LongestLevel - audio - Clear));
        var early = -(Clear + (random.NextDouble() * (LongestLevel - Clear)));
        var what = "nothing later";
        switch (random.Next(5))
        {
            case 0:
                notes.Add(Note(random.Next(FirstLane, FirstLane + Lanes), at: random.NextDouble() * audio, until: late));
                what = $"a hold until {late:F0} s";
                break;
            case 1:
                notes.Add(Note(random.Next(FirstLane + Lanes), at: late, until: null));
                what = $"a note at {late:F0} s";
                break;
            case 2:
                notes.Add(Note(random.Next(FirstLane, FirstLane + Lanes), at: early, until: random.NextDouble() * audio));
                what = $"a hold from {early:F0} s";
                break;
            case 3:
                notes.Add(Note(random.Next(FirstLane + Lanes), at: early, until: null));
                what = $"a note at {early:F0} s";
                break;
        }

        return new Sample(
            $"{holds} holds as long as the song and {what}, in {sample.Name}",
            System.Text.Encoding.UTF8.GetBytes(root.ToJsonString()),
            sample.Kind,
            MustBeRefused: what != "nothing later");
    }

    private static JsonObject Note(int block, double at, double? until) => new()
    {
        ["name"] = "kiro",
        ["block"] = block,
        ["timeAppear"] = at,
        ["notes"] = until is { } end ? new JsonArray(new JsonObject { ["timeAppear"] = end }) : new JsonArray(),
    };
}
