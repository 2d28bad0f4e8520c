namespace Kiro.Testing;

/// <summary>The ways in which <see cref="LoopbackServer"/> can answer badly.</summary>
public enum ServerFault
{
    NotFound,
    Error,

    /// <summary>No answer until <see cref="LoopbackServer.Release"/>.</summary>
    Stall,

    /// <summary>The head of an answer at once, and its body only at <see cref="LoopbackServer.Release"/>.</summary>
    StallAfterHead,

    /// <summary>Half of the promised body.</summary>
    CutShort,

    /// <summary>A body that never ends, and has no length.</summary>
    Endless,

    /// <summary>The whole body without its length, ended by closing the connection.</summary>
    NoLength,

    /// <summary>A redirection to the same address, every time.</summary>
    RedirectLoop,
}
