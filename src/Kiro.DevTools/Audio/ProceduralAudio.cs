namespace Kiro.DevTools;

/// <summary>A test tone, sine and noise, that takes the place of whatever the source on its object plays.</summary>
public sealed class ProceduralAudio : Component, ISoundFilter
{
    /// <summary>The share of noise in the mix.</summary>
    public float noiseRatio = 0.5f;

    /// <summary>Added to the noise.</summary>
    public float offset;

    // The low-pass filter's cut-off in hertz, with the switch on and off.
    public float cutoffOn = 800;
    public float cutoffOff = 100;
    public bool cutOff;

    public float frequency = 440;
    public float gain = 0.05f;

    // The sound thread's own noise: the host's numbers are the main thread's.
    private readonly Random rand = new(1);
    private float sampling_frequency = 48000;
    private LowPassFilter? lowPassFilter;

    // The audio thread's own.
    private float increment;
    private float phase;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        increment = frequency * MathF.Tau / sampling_frequency;
        var step = channels == 2 ? 2 : 1;
        for (var i = 0; i + step <= samples.Length; i += step)
        {
            phase = phase + increment > MathF.Tau ? 0 : phase + increment;
            var noise = (2 * rand.NextSingle()) - 1 + offset;
            samples.Slice(i, step).Fill((noiseRatio * noise) + ((1 - noiseRatio) * gain * MathF.Sin(phase)));
        }
    }

    protected override void OnCreate()
    {
        sampling_frequency = Sound.SampleRate;
        lowPassFilter = Owner.Get<LowPassFilter>();
        OnFrame();
    }

    protected override void OnFrame() => lowPassFilter?.cutoffFrequency = cutOff ? cutoffOn : cutoffOff;
}
