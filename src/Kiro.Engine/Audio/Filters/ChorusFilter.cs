/*
 * Mixes each sample with three earlier ones from a shared stereo delay line. Their ages follow
 * sines that one phase drives, and that phase carries over between buffers so that the waver does
 * not jump.
 */
namespace Kiro.Engine;

/// <summary>Adds three copies whose delays waver a third of a cycle apart.</summary>
public sealed class ChorusFilter : Component, ISoundFilter
{
    private const float LongestDelay = 100;

    private static readonly Vector3 Thirds = new Vector3(0, 1, 2) * (MathF.Tau / 3);

    private readonly DelayLine line = DelayLine.Stereo(LongestDelay * 2);
    private double phase;

    public float dryMix = 0.5f;
    public float wetMix1 = 0.5f;
    public float wetMix2 = 0.5f;
    public float wetMix3 = 0.5f;

    /// <summary>In milliseconds.</summary>
    public float delay = 40;

    /// <summary>Wavers in a second.</summary>
    public float rate = 0.8f;

    /// <summary>How far the delay wavers, as a share of itself.</summary>
    public float depth = 0.03f;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        var centre = DelayLine.Frames(delay, LongestDelay);
        // Taking one frame off keeps every age between 1 and twice the centre less 1, which is why
        // the line is made for twice the longest delay.
        var swing = (centre - 1) * Math.Clamp(depth, 0, 1);
        for (var i = 0; i < samples.Length; i += channels)
        {
            phase = (phase + Math.Tau * rate / SoundMixer.SampleRate) % Math.Tau;
            var ages = new Vector3(centre) + swing * Vector3.Sin(new Vector3((float)phase) + Thirds);
            foreach (ref var sample in samples.Slice(i, channels))
            {
                // Reads come before the write, since ReadFrames counts back from the slot this
                // channel writes next.
                var wet = new Vector3(line.ReadFrames(ages.X), line.ReadFrames(ages.Y), line.ReadFrames(ages.Z));
                line.Write(sample);
                sample = sample * dryMix + wet.X * wetMix1 + wet.Y * wetMix2 + wet.Z * wetMix3;
            }
        }
    }
}
