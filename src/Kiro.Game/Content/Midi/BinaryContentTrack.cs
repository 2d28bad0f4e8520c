namespace Orvalis.Synth.BinaryContent;

public sealed class BinaryContentTrack
{
    /// <summary>Note On events read, those of velocity 0 included.</summary>
    public uint notesPlayed;

    /// <summary>The track's length in ticks.</summary>
    public ulong totalTime;

    /// <summary>The distinct programs of the melodic channels, in first-seen order.</summary>
    public byte[] programs = [0];

    /// <summary>The distinct programs of the drum channel, in first-seen order.</summary>
    public byte[] drumPrograms = [0];

    public BinaryContentEvent[] midiEvents = [];
    public string? trackName;
    public string? lyricText;
    public string? markerText;
}
