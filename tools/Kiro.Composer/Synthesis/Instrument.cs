namespace Kiro.Composer;

/// <summary>Something that can play a pitch.</summary>
public abstract record Instrument
{
    /// <summary>A bass keeps its low end and stays out of the reverb; everything else makes room for it.</summary>
    public bool IsBass { get; init; }

    /// <summary>Seconds a note rings on after it is let go.</summary>
    public double Release { get; init; } = 0.06;

    /// <summary>One note, starting on the first sample. Each <paramref name="take"/> of it differs a little.</summary>
    public abstract float[] Play(int pitch, double seconds, int take);
}
