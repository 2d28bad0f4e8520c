using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kiro.Game;

/// <summary>Reads level files. It touches no game state, so any thread may use it.</summary>
public static partial class LevelFile
{
    /// <summary>No song lasts longer; the level is held against its audio's own length once that is at hand.</summary>
    private const float MaxSeconds = 3600;

    private const float ShortNoteSeconds = 0.1f;

    /// <summary>The layer that is played, and its playable notes in order of time.</summary>
    /// <exception cref="InvalidDataException">The text does not describe a level that can be played.</exception>
    public static (ContentRawData Layer, List<LevelData.NoteData> Notes) Read(string text)
    {
        var layer = Parse(text)?.gameData ?? throw new InvalidDataException("The level file has no gameData layer.");
        var notes = (layer.notes ?? []).Where(IsPlayed).OrderBy(note => note.timeAppear).Select(ToNoteData).ToList();
        return notes.Count > 0 ? (layer, notes) : throw new InvalidDataException("The level file has no notes to play.");
    }

    private static ContentTotalData? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text.AsSpan().TrimStart('\uFEFF'), Json.Default.ContentTotalData);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The level file does not parse: {error.Message}", error);
        }
    }

    private static bool IsPlayed(Note? note) => note?.name?.Contains("kiro", StringComparison.OrdinalIgnoreCase) ?? false;

    private static LevelData.NoteData ToNoteData(Note note)
    {
        var children = note.notes ?? [];
        var isLong = children.Count > 0;
        var duration = isLong
            ? children.Max(child => child?.timeAppear ?? float.PositiveInfinity) - note.timeAppear
            : ShortNoteSeconds;
        if (!IsSane(note.timeAppear) || !IsSane(duration))
        {
            throw new InvalidDataException("The level file has a time or length that is not a number or is beyond an hour.");
        }

        return new LevelData.NoteData
        {
            timeAppear = note.timeAppear,
            location = (LevelData.NoteData.Line)note.block,
            type = isLong ? LevelData.NoteData.Type.Long : LevelData.NoteData.Type.Short,
            duration = duration,
            notes = children,
            param = note.param ?? "",
            num = note.num,
        };
    }

    // Not-a-number fails every comparison, and so fails this one.
    private static bool IsSane(float seconds) => MathF.Abs(seconds) <= MaxSeconds;

    [JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(ContentTotalData))]
    private sealed partial class Json : JsonSerializerContext;
}
