/*
 * Turns the bytes of a MIDI file into the notes of one difficulty and hands them to callbacks.
 * GenerateNotes rejects empty input, then ReadNotes sets the tempo, walks the merged timeline
 * through PairNotes and keeps the pairs whose start pitch suits the difficulty. It all runs
 * synchronously, and no state outlives a call.
 */
using Orvalis.Synth.BinaryContent;
using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Orvalis.Data;

/// <summary>Pairs the note starts and ends of a MIDI file into timed notes.</summary>
public sealed class ContentNoteGenerator
{
    private const int PitchClasses = 12;

    // Indexed by difficulty; both bounds are included.
    private static ReadOnlySpan<byte> LowestNotes => [60, 72, 84, 96, 120];

    private static ReadOnlySpan<byte> HighestNotes => [64, 76, 88, 102, 124];

    /// <summary>
    /// A note's pitch alone tells its difficulty: 74 lies in 72 to 76, index 1, so Easy. The index
    /// is cast, so both bound tables must keep the order of the enum. A pitch in a gap, such as 70,
    /// also counts as Easy.
    /// </summary>
    public static Difficulty GetSuitableDifficulty(int note)
    {
        for (var i = 0; i < LowestNotes.Length; i++)
        {
            if (note >= LowestNotes[i] && note <= HighestNotes[i])
            {
                return (Difficulty)i;
            }
        }

        return Difficulty.Easy;
    }

    /// <summary>The notes come in the order of their ends. The file's first tempo holds throughout.</summary>
    public void GenerateNotes(
        byte[]? source,
        Difficulty difficulty,
        Action<float, List<NoteData>>? OnProgress,
        Action<List<NoteData>>? OnComplete,
        Action<string>? OnError)
    {
        if (source is null or [])
        {
            Log.Warning("Trying to parse note data from empty MIDI content, stopping progress...");
            OnError?.Invoke("MIDI file is empty");
            return;
        }

        var notes = ReadNotes(new BinaryContentFile(source), difficulty);
        // Reported once, when the work is done; both callbacks get the same list, so a change made
        // in the first shows in the second.
        OnProgress?.Invoke(1, notes);
        OnComplete?.Invoke(notes);
    }

    private static List<NoteData> ReadNotes(BinaryContentFile file, Difficulty difficulty)
    {
        // Before the merge, which gives a lone track a tempo that the file does not have.
        if (file.getAllMidiEventsofType(MidiChannelEvent.None, MidiMetaEvent.Tempo, isRequireOriginal: true) is [var tempo, ..])
        {
            file.MicroSecondsPerQuarterNote = (uint)tempo.Parameters[0]!;
        }

        // Needs the tempo set above. At 500,000 microseconds and 480 ticks a quarter note, a tick
        // lasts 0.5 / 480, about 0.00104 seconds.
        var secondsPerTick = file.MPQN / 1_000_000f / file.MidiHeader.deltaTicksPerQuarterNote;
        // Keyed by event, so that a start met in the merged timeline still leads to the name of
        // its own track.
        var trackNames = file.Tracks
            .SelectMany(track => track.midiEvents, (track, midiEvent) => (midiEvent, track.trackName ?? ""))
            .ToDictionary();

        List<NoteData> notes = [];
        foreach (var (start, end) in PairNotes(file.CombinedTrack?.midiEvents ?? []))
        {
            if (difficulty != Difficulty.All && GetSuitableDifficulty(start.parameter1) != difficulty)
            {
                continue;
            }

            var duration = (end.deltaTimeFromStart - start.deltaTimeFromStart) * secondsPerTick;
            // The order counts only the notes kept, so it runs from 0 without gaps. Pitch 64 gives
            // lane 64 % 12 = 4.
            notes.Add(new NoteData
            {
                timeAppear = secondsPerTick * start.deltaTimeFromStart,
                duration = duration,
                nodeID = start.parameter1,
                stringIndex = start.parameter1 % PitchClasses,
                noteOrder = notes.Count,
                type = duration > 0 ? NoteDataType.Multi : NoteDataType.Single,
                trackName = trackNames[start],
            });
        }

        return notes;
    }

    /// <summary>An end takes the latest open start of its pitch, on any channel or track.</summary>
    private static IEnumerable<(BinaryContentEvent Start, BinaryContentEvent End)> PairNotes(BinaryContentEvent[] timeline)
    {
        var openStarts = new Stack<BinaryContentEvent>?[byte.MaxValue + 1];
        foreach (var midiEvent in timeline)
        {
            var open = openStarts[midiEvent.parameter1] ??= [];
            if (midiEvent.midiChannelEvent == MidiChannelEvent.Note_On)
            {
                // With starts at ticks 0 and 10 and ends at 20 and 30, the pairs are 10 to 20,
                // then 0 to 30.
                open.Push(midiEvent);
            }
            else if (midiEvent.midiChannelEvent == MidiChannelEvent.Note_Off && open.TryPop(out var start))
            {
                yield return (start, midiEvent);
            }
        }
    }
}
