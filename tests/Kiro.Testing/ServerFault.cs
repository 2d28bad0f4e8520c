namespace Kiro.Testing;

/// <summary>The ways in which <see cref="LoopbackServer"/> can answer badly.</summary>
public enum ServerFault
{
    NotFound,
    Error,

    /// <summary>No answer until <see cref="LoopbackServer.Release"/>.</summary>
    Stall,

    /// <summary>Half of the promised body.</summary>
    CutShort,

    /// <summary>A body that never ends.</summary>
    Endless,
}
