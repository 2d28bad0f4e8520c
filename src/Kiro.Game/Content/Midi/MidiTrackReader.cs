/*
 * Walks one track chunk from front to back, one reader per chunk. ReadTrack calls ReadEvent until
 * the bytes run out; each event is a delta time, a status byte that may be left out, and a body
 * read by the method for that status. These methods share the cursor and the last status, so their
 * reads must happen in file order. Running past the end throws EndOfStreamException, which
 * BinaryContentFile wraps.
 */
using System.Text;
using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Orvalis.Synth.BinaryContent;

/// <summary>Turns the bytes of one track chunk into its events.</summary>
internal sealed class MidiTrackReader(byte[] data)
{
    private const byte DrumChannel = 9;
    private const byte SystemStatus = 0xF0;
    private const byte EndOfExclusive = 0xF7;
    private const byte MetaStatus = 0xFF;
    private const int BendCentre = 8192;

    private readonly BinaryContentTrack track = new();
    private int position;
    /// <summary>
    /// Outlives the event that set it, because later events may leave their status out; 0 means
    /// none has been read yet.
    /// </summary>
    private byte status;

    public static BinaryContentTrack Read(byte[] data) => new MidiTrackReader(data).ReadTrack();

    private BinaryContentTrack ReadTrack()
    {
        List<BinaryContentEvent> events = [];
        // The end of the bytes stops the loop, not an End_of_Track event.
        while (position < data.Length)
        {
            events.Add(ReadEvent());
        }

        track.midiEvents = [.. events];
        return track;
    }

    private BinaryContentEvent ReadEvent()
    {
        var delta = ReadNumber();
        // Deltas of 0, 96 and 96 put events at ticks 0, 96 and 192; CombineTracks sorts by this
        // running total.
        track.totalTime += delta;
        var midiEvent = new BinaryContentEvent { sampleTime = delta, deltaTime = delta, deltaTimeFromStart = track.totalTime };

        // Without a status byte the previous one repeats, even a meta status.
        var statusAt = position;
        // Peeks without moving: data bytes are below 0x80, so after 90 3C 40 the bytes 00 3E 40
        // are a delta and a second Note On.
        if (BinaryContentFile.Slice(data, position, 1)[0] >= 0x80)
        {
            status = ReadByte();
        }

        switch (status)
        {
            case 0:
                throw new InvalidDataException("The track's first event has no status byte.");
            case MetaStatus:
                ReadMetaEvent(midiEvent);
                break;
            // Must come after the MetaStatus case, which this range includes. The event is still
            // returned with its times but no kind.
            case >= SystemStatus:
                position = statusAt;
                SkipSystemEvent();
                break;
            default:
                ReadChannelEvent(midiEvent);
                break;
        }

        return midiEvent;
    }

    private void SkipSystemEvent()
    {
        byte skipped;
        do
        {
            skipped = ReadByte();
        }
        while (skipped != EndOfExclusive);
    }

    private void ReadChannelEvent(BinaryContentEvent e)
    {
        // The high four bits give the kind and the low four the channel. Only 0x80 to 0xEF gets
        // here, so the default arm is 0xE0.
        var kind = (status & 0xF0) switch
        {
            0x80 => MidiChannelEvent.Note_Off,
            0x90 => MidiChannelEvent.Note_On,
            0xA0 => MidiChannelEvent.Note_Aftertouch,
            0xB0 => MidiChannelEvent.Controller,
            0xC0 => MidiChannelEvent.Program_Change,
            0xD0 => MidiChannelEvent.Channel_Aftertouch,
            _ => MidiChannelEvent.Pitch_Bend,
        };
        e.Parameters[0] = e.channel = BinaryContentFile.GetChannel(status);
        e.parameter1 = ReadByte();
        // These two kinds have one data byte; reading a second would swallow the next event's
        // delta.
        e.parameter2 = kind is MidiChannelEvent.Program_Change or MidiChannelEvent.Channel_Aftertouch ? default : ReadByte();
        // A Note On of velocity 0 is a release by MIDI convention, so 90 3C 00 is stored as
        // Note_Off while kind stays Note_On for the count below.
        e.midiChannelEvent = kind == MidiChannelEvent.Note_On && e.parameter2 == 0 ? MidiChannelEvent.Note_Off : kind;

        switch (kind)
        {
            case MidiChannelEvent.Note_On or MidiChannelEvent.Note_Off or MidiChannelEvent.Controller:
                e.Parameters[1] = e.parameter1;
                e.Parameters[2] = e.parameter2;
                track.notesPlayed += kind == MidiChannelEvent.Note_On ? 1u : 0u;
                break;
            case MidiChannelEvent.Program_Change:
                e.Parameters[1] = e.parameter1;
                // The ref makes the assignment below replace the array on the track itself. Both
                // arrays start with program 0, so that one is never added again.
                ref var programs = ref e.channel == DrumChannel ? ref track.drumPrograms : ref track.programs;
                programs = programs.Contains(e.parameter1) ? programs : [.. programs, e.parameter1];
                break;
            case MidiChannelEvent.Pitch_Bend:
                // Joins two seven-bit halves, low half first, and scales to -1 up to just under 1:
                // bytes 0 and 64 give 8192, hence 0.
                e.Parameters[1] = (e.parameter2 * 128 + e.parameter1 - BendCentre) / (double)BendCentre;
                break;
        }
    }

    private void ReadMetaEvent(BinaryContentEvent e)
    {
        e.midiMetaEvent = MetaKind(ReadByte());
        // Four bytes of seven bits hold at most 28 bits, so the cast cannot turn negative.
        var length = (int)ReadNumber();

        // Three kinds have a fixed size, whatever length they state.
        switch (e.midiMetaEvent)
        {
            case MidiMetaEvent.End_of_Track:
                break;
            case MidiMetaEvent.Midi_Channel_Prefix_Assignment:
                StoreWithLength(e, length, ReadByte());
                break;
            case MidiMetaEvent.Tempo:
                // Operands are evaluated left to right, so the high byte is read first: 07 A1 20
                // is 500,000 microseconds per quarter note.
                e.Parameters[0] = (uint)((ReadByte() << 16) | (ReadByte() << 8) | ReadByte());
                e.Parameters[4] = length;
                break;
            case MidiMetaEvent.Text_Event or MidiMetaEvent.Copyright_Notice:
                StoreWithLength(e, length, ReadText(length));
                break;
            case MidiMetaEvent.Sequence_Or_Track_Name:
                StoreWithLength(e, length, track.trackName = ReadText(length));
                break;
            case MidiMetaEvent.Instrument_Name or MidiMetaEvent.Cue_Point:
                e.Parameters[0] = ReadText(length);
                break;
            case MidiMetaEvent.Lyric_Text:
                e.Parameters[0] = track.lyricText = ReadText(length);
                break;
            case MidiMetaEvent.Marker_Text:
                e.Parameters[0] = track.markerText = ReadText(length);
                break;
            case MidiMetaEvent.Smpte_Offset or MidiMetaEvent.Time_Signature or MidiMetaEvent.Key_Signature:
                // Consumes the full stated length but stores at most four bytes, each boxed into
                // its own slot, so the fifth of an SMPTE offset is dropped.
                ReadBytes(length)[..Math.Min(length, 4)].ToArray().CopyTo(e.Parameters, 0);
                break;
            case MidiMetaEvent.Sequencer_Specific_Event:
                e.Parameters[0] = ReadBytes(length).ToArray();
                e.Parameters[4] = length;
                break;
            default:
                // The body, a sequence number's included, is passed over so that the next event
                // starts at its delta.
                ReadBytes(length);
                break;
        }
    }

    private static MidiMetaEvent MetaKind(byte type) => type switch
    {
        0x00 => MidiMetaEvent.Sequence_Number,
        0x01 => MidiMetaEvent.Text_Event,
        0x02 => MidiMetaEvent.Copyright_Notice,
        0x03 => MidiMetaEvent.Sequence_Or_Track_Name,
        0x04 => MidiMetaEvent.Instrument_Name,
        0x05 => MidiMetaEvent.Lyric_Text,
        0x06 => MidiMetaEvent.Marker_Text,
        0x07 => MidiMetaEvent.Cue_Point,
        0x20 => MidiMetaEvent.Midi_Channel_Prefix_Assignment,
        0x2F => MidiMetaEvent.End_of_Track,
        0x51 => MidiMetaEvent.Tempo,
        0x54 => MidiMetaEvent.Smpte_Offset,
        0x58 => MidiMetaEvent.Time_Signature,
        0x59 => MidiMetaEvent.Key_Signature,
        0x7F => MidiMetaEvent.Sequencer_Specific_Event,
        _ => MidiMetaEvent.None,
    };

    /// <summary><c>parameter1</c> is a byte and stops at 255; the first slot holds the whole length.</summary>
    private static void StoreWithLength(BinaryContentEvent e, int length, object value)
    {
        // A length of 300 gives 255 here and 300 in the first slot.
        e.parameter1 = byte.CreateSaturating(length);
        e.Parameters[0] = length;
        e.Parameters[1] = value;
    }

    private uint ReadNumber()
    {
        // The bytes 81 48 give 1 * 128 + 72 = 200 and move the cursor by two.
        var value = BinaryContentFile.ReadDeltaTime(data, position, out var size);
        position += size;
        return value;
    }

    private string ReadText(int length) => Encoding.UTF8.GetString(ReadBytes(length));

    private byte ReadByte() => ReadBytes(1)[0];

    private ReadOnlySpan<byte> ReadBytes(int length)
    {
        // Slice throws before the cursor moves when fewer bytes remain; a length of 0 gives an
        // empty span.
        var bytes = BinaryContentFile.Slice(data, position, length);
        position += length;
        return bytes;
    }
}
