namespace Kiro.Composer;

/// <summary>A verse, a chorus or the like: its chords, who sings what, and what the band plays under them.</summary>
public sealed record Section(string Name)
{
    public Figure? Chords { get; set; }

    /// <summary>The turns in order. A turn without a singer is a rest.</summary>
    public List<(Track? Singer, Figure Phrase)> Turns { get; set; } = [];

    /// <summary>For each track that plays, the name of its beat, riff or phrase.</summary>
    public Dictionary<Track, string> Band { get; init; } = [];

    /// <summary>The beat that replaces the drums' last bar.</summary>
    public string? Fill { get; set; }

    public bool IsFever { get; set; }

    /// <summary>The parameter text that changes cast and stage as the section begins.</summary>
    public string? Scene { get; set; }

    /// <summary>As long as its singing, or as its chords when nobody sings.</summary>
    public int Bars => Turns.Count > 0 ? Turns.Sum(turn => turn.Phrase.Bars) : Chords?.Bars ?? 0;
}
