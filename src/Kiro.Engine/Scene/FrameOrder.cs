namespace Kiro.Engine;

/// <summary>Where the engine's own components stand among the game's, whose order is 0 unless they say otherwise.</summary>
internal static class FrameOrder
{
    /// <summary>Poses are set before any other late frame call.</summary>
    public const int Animation = -1000;

    /// <summary>Rows are laid out once their view has scrolled.</summary>
    public const int ListLayout = 1000;
}
