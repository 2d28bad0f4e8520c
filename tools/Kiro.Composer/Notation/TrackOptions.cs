namespace Kiro.Composer;

[Flags]
public enum TrackOptions
{
    None = 0,

    /// <summary>An octave higher than written.</summary>
    Up = 1,

    /// <summary>An octave lower than written.</summary>
    Down = 2,

    /// <summary>Ducks under every kick.</summary>
    Pump = 4,

    /// <summary>Through an overdriven amplifier.</summary>
    Drive = 8,

    /// <summary>Repeats a dotted eighth later, from side to side.</summary>
    Echo = 16,

    /// <summary>Further back in the room.</summary>
    Wet = 32,

    /// <summary>Played twice, once on each side.</summary>
    Wide = 64,
}
