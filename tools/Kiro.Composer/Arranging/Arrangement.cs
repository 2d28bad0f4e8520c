namespace Kiro.Composer;

/// <summary>A score laid out in time. The audio and the level file are both made from this, so they cannot disagree.</summary>
public sealed class Arrangement(Score score)
{
    public Score Score { get; } = score;

    public Dictionary<Track, List<Tone>> Tones { get; } = score.Tracks.Values.ToDictionary(track => track, _ => new List<Tone>());

    public List<Hit> Hits { get; } = [];

    public List<Turn> Turns { get; } = [];

    public List<(Section Section, double Start, double End)> Sections { get; } = [];

    public List<(double Start, Chord Chord)> Chords { get; } = [];

    /// <summary>Seconds to the end of the last bar.</summary>
    public double Length => Sections[^1].End;
}
