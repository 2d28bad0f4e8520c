/*
 * Names the formats and event kinds the reader works with. Header numbers are cast straight to
 * MidiFormat and MidiTimeFormat, so the order of those members must match the file's numbers.
 * MidiTrackReader maps bytes to the event enums itself, and None comes first so that a new event
 * starts without a kind.
 */
namespace Orvalis.Synth.BinaryContent;

/// <summary>The vocabulary of a standard MIDI file.</summary>
public static class BinaryContentHelper
{
    public enum MidiFormat
    {
        SingleTrack,
        MultiTrack,
        MultiSong,
    }

    public enum MidiTimeFormat
    {
        TicksPerBeat,
        FamesPerSecond,
    }

    public enum MidiChannelEvent
    {
        None,
        Note_On,
        Note_Off,
        Note_Aftertouch,
        Controller,
        Program_Change,
        Channel_Aftertouch,
        Pitch_Bend,
        Unknown,
    }

    public enum MidiMetaEvent
    {
        None,
        Sequence_Number,
        Text_Event,
        Copyright_Notice,
        Sequence_Or_Track_Name,
        Instrument_Name,
        Lyric_Text,
        Marker_Text,
        Cue_Point,
        Midi_Channel_Prefix_Assignment,
        End_of_Track,
        Tempo,
        Smpte_Offset,
        Time_Signature,
        Key_Signature,
        Sequencer_Specific_Event,
        Unknown,
    }
}
