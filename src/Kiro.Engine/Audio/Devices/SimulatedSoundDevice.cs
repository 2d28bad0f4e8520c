namespace Kiro.Engine;

/// <summary>A sound device on a manual clock. It mixes only while its output is captured.</summary>
public sealed class SimulatedSoundDevice : ISoundDevice
{
    private float[] buffer = [];
    private double position;

    public SoundMixer Mixer { get; } = new();

    public double Delay { get; set; }

    /// <summary>How much faster than the wall clock the device runs; 0.001 is a tenth of a per cent.</summary>
    public double ClockError { get; set; }

    public bool IsPluggedIn
    {
        get;
        set
        {
            field = value;
            position = (double)Mixer.DeviceTime / SoundMixer.SampleRate;
        }
    } = true;

    /// <summary>Given each stretch of interleaved stereo output.</summary>
    public Action<ReadOnlySpan<float>>? Capture { get; set; }

    public double? PositionAt(long timestamp) => IsPluggedIn ? position : null;

    public void Advance(double wallSeconds)
    {
        if (!IsPluggedIn)
        {
            return;
        }

        position += wallSeconds * (1 + ClockError);
        var frames = (long)Math.Round(position * SoundMixer.SampleRate) - Mixer.DeviceTime;
        if (Capture is null)
        {
            Mixer.Skip(frames);
            return;
        }

        var samples = (int)frames * SoundMixer.Channels;
        if (buffer.Length < samples)
        {
            buffer = new float[samples * 2];
        }

        Mixer.Mix(buffer.AsSpan(0, samples));
        Capture(buffer.AsSpan(0, samples));
    }
}
