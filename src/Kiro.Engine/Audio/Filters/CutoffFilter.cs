namespace Kiro.Engine;

/// <summary>
/// A two-pole filter that splits the sound at a frequency. Its state-variable form stays stable while that moves.
/// </summary>
public abstract class CutoffFilter(bool keepsLows) : Component, ISoundFilter
{
    private const float Damping = 1.41421356f;

    /// <summary>Keeps the state out of the slow denormal range during silence.</summary>
    private const float Bias = 1e-18f;

    private readonly (float Band, float Low)[] states = new (float, float)[SoundMixer.Channels];

    /// <summary>In hertz.</summary>
    public float cutoffFrequency = 5000;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        var tuning = MathF.Tan(MathF.PI * Math.Clamp(cutoffFrequency, 10, 22_000) / SoundMixer.SampleRate);
        var scale = 1 / (1 + tuning * (tuning + Damping));
        for (var i = 0; i < samples.Length; i++)
        {
            ref var state = ref states[i % channels];
            var high = (samples[i] + Bias - (tuning + Damping) * state.Band - state.Low) * scale;
            var band = tuning * high + state.Band;
            var low = tuning * band + state.Low;
            state = (tuning * high + band + Bias, tuning * band + low);
            samples[i] = keepsLows ? low : high;
        }
    }
}
