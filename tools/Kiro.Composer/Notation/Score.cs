namespace Kiro.Composer;

/// <summary>A piece of music as it is written down; docs/songs.md describes the text.</summary>
public sealed class Score
{
    /// <summary>What a band member plays to double whatever is being sung.</summary>
    public const string Tune = "tune";

    public string Title { get; set; } = "";

    public int Tempo { get; set; } = 120;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>The length in beats of a swung pair of notes, and the share of it that the first one takes.</summary>
    public (double Pair, double Share) Swing { get; set; } = (1, 0.5);

    public OrderedDictionary<string, Track> Tracks { get; } = [];

    public Dictionary<string, Figure> Phrases { get; } = [];

    public Dictionary<string, Figure> Riffs { get; } = [];

    public Dictionary<string, (Drum Drum, Figure Hits)[]> Beats { get; } = [];

    public Dictionary<string, Section> Sections { get; } = [];

    /// <summary>The sections in playing order, each raised by some semitones.</summary>
    public List<(Section Section, int Lift)> Form { get; } = [];

    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>When a position given in bars sounds, swing included.</summary>
    public double SecondsAt(double bar)
    {
        var pairs = bar * BeatsPerBar / Swing.Pair;
        var part = pairs - Math.Floor(pairs);
        var swung = part < 0.5 ? part * 2 * Swing.Share : 1 - (1 - part) * 2 * (1 - Swing.Share);
        return (Math.Floor(pairs) + swung) * Swing.Pair * SecondsPerBeat;
    }
}
