namespace Kiro.Engine;

/// <summary>Bends the wave towards a square one.</summary>
public sealed class DistortionFilter : Component, ISoundFilter
{
    /// <summary>From 0, which changes nothing, to 1.</summary>
    public float level = 0.5f;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        var amount = Math.Clamp(level, 0, 0.99f);
        var drive = 2 * amount / (1 - amount);
        foreach (ref var sample in samples)
        {
            sample = (1 + drive) * sample / (1 + drive * Math.Abs(sample));
        }
    }
}
