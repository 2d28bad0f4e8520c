namespace Kiro.Composer;

/// <summary>
/// A singer or a member of the band. <paramref name="Level"/> is its loudness in the mix, in dB from the lead's;
/// <paramref name="Pan"/> runs from -1 (left) to 1 (right). A drum kit has no <paramref name="Instrument"/>.
/// </summary>
public sealed record Track(string Name, Instrument? Instrument, double Level, double Pan, TrackOptions Options)
{
    /// <summary>The track whose notes the player taps. Any other track that sings is an opponent.</summary>
    public const string Player = "player";

    public int Transposition => (Options.HasFlag(TrackOptions.Up) ? 12 : 0) - (Options.HasFlag(TrackOptions.Down) ? 12 : 0);
}
