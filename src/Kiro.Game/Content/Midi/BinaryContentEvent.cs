using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Orvalis.Synth.BinaryContent;

/// <summary>One event of a track. System-exclusive and unknown meta events are of neither kind.</summary>
public sealed class BinaryContentEvent
{
    /// <summary>Ticks since the previous event: of its own track at first, of the merged track after a merge.</summary>
    public uint sampleTime;

    /// <summary>The delta as the file gives it.</summary>
    public uint deltaTime;

    /// <summary>Ticks from the start of its own track.</summary>
    public ulong deltaTimeFromStart;

    public MidiMetaEvent midiMetaEvent;
    public MidiChannelEvent midiChannelEvent;

    /// <summary>What the slots hold depends on the kind of event; <see cref="MidiTrackReader"/> fills them.</summary>
    public object?[] Parameters = new object?[5];

    public byte parameter1;
    public byte parameter2;
    public byte channel;

    public bool isChannelEvent() => midiMetaEvent == MidiMetaEvent.None;
}
