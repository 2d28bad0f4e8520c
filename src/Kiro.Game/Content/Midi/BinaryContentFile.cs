using System.Buffers.Binary;
using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Orvalis.Synth.BinaryContent;

/// <summary>A standard MIDI file, read whole.</summary>
public sealed class BinaryContentFile
{
    private const uint MicrosecondsPerMinute = 60_000_000;
    private const uint MadeTrackTempo = 571_429;
    private const int HeaderBytes = 14;
    private const int ChunkHeaderBytes = 8;

    /// <summary>
    /// A file may lack as much as its closing event, which then reads as zeros. More than that is a broken file.
    /// </summary>
    private const int MaxMissingBytes = 4;

    public uint BPM = 120;

    /// <summary>Microseconds per quarter note.</summary>
    public uint MPQN = 500_000;

    public bool sequenceReadyFormat;

    private readonly BinaryContentHeader mheader = new();
    private BinaryContentTrack[] tracks = [];
    private BinaryContentTrack? combinedTrack;

    /// <exception cref="InvalidDataException">The bytes are no MIDI file; the inner exception says why.</exception>
    public BinaryContentFile(byte[] byteArray)
    {
        try
        {
            loadStream(byteArray);
        }
        catch (Exception cause) when (cause is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException("Midi Failed to Load!", cause);
        }
    }

    public BinaryContentTrack[] Tracks => tracks;

    public BinaryContentHeader MidiHeader => mheader;

    /// <summary>Every track's events in time order; null for a file without tracks.</summary>
    public BinaryContentTrack? CombinedTrack
    {
        get
        {
            if (combinedTrack == null)
            {
                CombineTracks();
            }

            return combinedTrack;
        }
    }

    public uint MicroSecondsPerQuarterNote
    {
        get => MPQN;
        set
        {
            MPQN = value;
            BPM = value == 0 ? 0 : MicrosecondsPerMinute / value;
        }
    }

    /// <summary>Reads a variable-length number: seven bits a byte, at most four bytes.</summary>
    public static uint ReadDeltaTime(ReadOnlySpan<byte> data, int currentIndex, out int numOfBytes)
    {
        uint value = 0;
        for (numOfBytes = 1; numOfBytes <= 4; numOfBytes++)
        {
            var next = Slice(data, currentIndex + numOfBytes - 1, 1)[0];
            value = (value << 7) | (next & 0x7Fu);
            if (next < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException("Invalid Var Int");
    }

    public static byte GetChannel(byte statusbyte) => (byte)(statusbyte & 0x0F);

    /// <summary>
    /// Merges the tracks by tick, earlier tracks first among equals, and rewrites each event's
    /// <see cref="BinaryContentEvent.sampleTime"/>. A lone track first gains a tempo track before it.
    /// </summary>
    public void CombineTracks()
    {
        if (tracks.Length == 0)
        {
            return;
        }

        if (tracks.Length == 1)
        {
            tracks = [MakeTempoTrack(), tracks[0]];
        }

        combinedTrack = new BinaryContentTrack
        {
            programs = [.. tracks.SelectMany(track => track.programs).Distinct()],
            drumPrograms = [.. tracks.SelectMany(track => track.drumPrograms).Distinct()],
            notesPlayed = (uint)tracks.Sum(track => track.notesPlayed),
            midiEvents = [.. tracks.SelectMany(track => track.midiEvents).OrderBy(e => e.deltaTimeFromStart)],
        };
        foreach (var midiEvent in combinedTrack.midiEvents)
        {
            midiEvent.sampleTime = (uint)(midiEvent.deltaTimeFromStart - combinedTrack.totalTime);
            combinedTrack.totalTime = midiEvent.deltaTimeFromStart;
        }
    }

    /// <summary>
    /// From the merged track when there is one, unless <paramref name="isRequireOriginal"/> asks for file order.
    /// </summary>
    public List<BinaryContentEvent> getAllMidiEventsofType(
        MidiChannelEvent eventChannelType, MidiMetaEvent eventMetaType, bool isRequireOriginal = false)
    {
        var source = combinedTrack != null && !isRequireOriginal ? [combinedTrack] : tracks;
        return source.SelectMany(track => track.midiEvents)
            .Where(e => e.midiChannelEvent == eventChannelType && e.midiMetaEvent == eventMetaType)
            .ToList();
    }

    /// <summary>The one bounds check of the reader: every length that the file claims passes through here.</summary>
    internal static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, int start, int length) =>
        length <= data.Length - start ? data.Slice(start, length) : throw PastTheEnd();

    private static EndOfStreamException PastTheEnd() => new("The data ends in the middle of a chunk or an event.");

    private static BinaryContentTrack MakeTempoTrack() => new()
    {
        midiEvents =
        [
            new() { midiMetaEvent = MidiMetaEvent.Tempo, Parameters = [MadeTrackTempo, null, null, null, 0] },
            new() { midiMetaEvent = MidiMetaEvent.End_of_Track },
        ],
    };

    private static byte[] TakeTrackChunk(ref ReadOnlySpan<byte> rest)
    {
        if (!rest.StartsWith("MTrk"u8))
        {
            throw new InvalidDataException("Invalid track!");
        }

        var length = BinaryPrimitives.ReadUInt32BigEndian(Slice(rest, 4, 4));
        rest = rest[ChunkHeaderBytes..];
        if (length - rest.Length > MaxMissingBytes)
        {
            throw PastTheEnd();
        }

        var chunk = new byte[length];
        var present = Math.Min(chunk.Length, rest.Length);
        rest[..present].CopyTo(chunk);
        rest = rest[present..];
        return chunk;
    }

    private void loadStream(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith("MThd"u8))
        {
            throw new InvalidDataException("Not a valid midi file ahihi!");
        }

        var header = Slice(file, ChunkHeaderBytes, HeaderBytes - ChunkHeaderBytes);
        var trackCount = BinaryPrimitives.ReadInt16BigEndian(header[2..]);
        var division = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        mheader.setMidiFormat(BinaryPrimitives.ReadInt16BigEndian(header));
        mheader.deltaTicksPerQuarterNote = division & 0x7FFF;
        mheader.TimeFormat = (MidiTimeFormat)(division >> 15);
        if (trackCount < 0)
        {
            throw new InvalidDataException("The track count is negative.");
        }

        if (trackCount > 0 && mheader.deltaTicksPerQuarterNote == 0)
        {
            throw new InvalidDataException("A quarter note has no ticks, so no event has a time.");
        }

        var rest = file[HeaderBytes..];
        List<BinaryContentTrack> read = [];
        while (read.Count < trackCount)
        {
            read.Add(MidiTrackReader.Read(TakeTrackChunk(ref rest)));
        }

        tracks = [.. read];
    }
}
