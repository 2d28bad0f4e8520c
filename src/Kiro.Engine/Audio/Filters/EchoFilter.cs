/*
 * Repeats the sound by feeding a delay line its own output: at a decayRatio of 0.5 the repeats
 * have 1, 0.5, then 0.25 of the input's level, before wetMix.
 */
namespace Kiro.Engine;

public sealed class EchoFilter : Component, ISoundFilter
{
    private const float LongestDelay = 5000;

    private readonly DelayLine line = DelayLine.Stereo(LongestDelay);

    /// <summary>Milliseconds between repeats.</summary>
    public float delay = 500;

    /// <summary>The loudness of each repeat against the one before.</summary>
    public float decayRatio = 0.5f;
    public float dryMix = 1;
    public float wetMix = 1;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        // Counted in interleaved samples, so each channel hears its own echo.
        var age = DelayLine.Frames(delay, LongestDelay) * channels;
        var feedback = Math.Clamp(decayRatio, 0, 1);
        foreach (ref var sample in samples)
        {
            var echo = line.Read(age);
            line.Write(sample + echo * feedback);
            sample = sample * dryMix + echo * wetMix;
        }
    }
}
