namespace Kiro.Engine;

/// <summary>Seconds since launch, less the time for which sound has stood still.</summary>
public interface ISoundClock
{
    /// <summary>The time of this frame. For the main thread.</summary>
    double FrameTime { get; }

    /// <summary>When the buffer that a filter has in hand will be heard. For the audio thread.</summary>
    double BufferTime { get; }
}
