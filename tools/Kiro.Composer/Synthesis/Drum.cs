namespace Kiro.Composer;

/// <summary>The pieces of the kit.</summary>
public enum Drum
{
    Kick,
    Boom,
    Snare,
    Brush,
    Clap,
    Rim,
    Hat,
    Open,
    Ride,
    Crash,
    Shaker,
    Tom,
    Floor,
    Conga,
    Bongo,
    Block,

    /// <summary>A rush of air that swells for as long as a bar.</summary>
    Riser,
}
