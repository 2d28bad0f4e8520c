namespace Kiro.Engine;

/// <summary>
/// Follows the sound device's sample count, which moves in jerks of a buffer, with a clock that moves as evenly as the wall
/// clock. All in seconds.
/// </summary>
internal sealed class DeviceClock
{
    /// <summary>A gap this wide is no drift: the device has dropped out, or the whole process was stopped.</summary>
    private const double WidestDrift = 0.08;

    /// <summary>The count is in whole frames, so a smaller gap says nothing.</summary>
    private const double Resolution = 1.5 / SoundMixer.SampleRate;

    private const double SettlingTime = 0.4;
    private const double WorstSpeedError = 0.1;

    private double speedError;

    public double Position { get; private set; }

    /// <summary>Returns the time that has passed by the device's reckoning: never negative, and never short of a stall.</summary>
    /// <param name="jumped">Set when the device was found somewhere else, and the position moved by more than that time.</param>
    public double Advance(double wallElapsed, double devicePosition, out bool jumped)
    {
        var elapsed = wallElapsed * (1 + speedError);
        var gap = devicePosition - (Position + elapsed);
        jumped = Math.Abs(gap) > WidestDrift;
        if (jumped)
        {
            Position = devicePosition;
            return elapsed;
        }

        if (Math.Abs(gap) > Resolution)
        {
            // Close a share of the gap, and learn the device's speed from it slowly enough not to overshoot.
            var correction = gap * Math.Min(wallElapsed / SettlingTime, 1);
            elapsed += correction;
            speedError = Math.Clamp(speedError + correction / (4 * SettlingTime), -WorstSpeedError, WorstSpeedError);
        }

        Position += elapsed;
        return elapsed;
    }

    /// <summary>Goes by the wall clock while there is no device.</summary>
    public double Coast(double wallElapsed)
    {
        speedError = 0;
        Position += wallElapsed;
        return wallElapsed;
    }
}
