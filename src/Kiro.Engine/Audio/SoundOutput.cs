namespace Kiro.Engine;

/// <summary>
/// Ties one world's frames to its sound device: it says how much time has passed, and which sample that makes it.
/// </summary>
internal sealed class SoundOutput(ISoundDevice device) : ISoundClock
{
    private readonly DeviceClock deviceClock = new();
    private bool isHeld;

    public SoundMixer Mixer => device.Mixer;

    public double FrameTime { get; private set; }

    public double BufferTime => (double)Mixer.BlockTime / SoundMixer.SampleRate + device.Delay;

    public double DelayFrames => device.Delay * SoundMixer.SampleRate;

    /// <summary>The sample on which this frame's changes land.</summary>
    public long Now => Frames(FrameTime + Sound.Lead);

    /// <summary>Moves on to an instant of the wall clock, and returns the game time that passed on the way.</summary>
    public double Advance(long timestamp, double wallElapsed)
    {
        Mixer.Changes.Flush();
        var jumped = false;
        double elapsed;
        if (device.PositionAt(timestamp) is { } position)
        {
            elapsed = deviceClock.Advance(wallElapsed, position, out jumped);
        }
        else
        {
            elapsed = deviceClock.Coast(wallElapsed);
            Mixer.Skip(Math.Max(0, Frames(deviceClock.Position) - Mixer.DeviceTime));
        }

        if (isHeld)
        {
            return 0;
        }

        FrameTime += elapsed;
        if (jumped)
        {
            Align();
        }

        return elapsed;
    }

    public void SetHeld(bool held)
    {
        isHeld = held;
        if (held)
        {
            Mixer.StopAt(Now);
        }
        else
        {
            Align();
        }
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * SoundMixer.SampleRate);

    private void Align() => Mixer.Run(Frames(deviceClock.Position - FrameTime));
}
