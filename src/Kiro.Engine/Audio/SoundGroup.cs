namespace Kiro.Engine;

/// <summary>Sources that are mixed together and can then be shifted in pitch as one, without a change of tempo.</summary>
public sealed class SoundGroup
{
    /// <summary>The factor on every frequency; at 1 the sound passes untouched.</summary>
    public const string PitchParameter = "Master.Pitch";

    private const int GrainFrames = 2048;

    private readonly DelayLine history = new((GrainFrames + 2) * SoundMixer.Channels);
    private volatile float pitch = 1;
    private double phase;

    /// <summary>False when the group has no such parameter.</summary>
    public bool SetParameter(string name, float value)
    {
        if (name != PitchParameter)
        {
            return false;
        }

        pitch = float.IsFinite(value) ? value : 1;
        return true;
    }

    public float? GetParameter(string name) => name == PitchParameter ? pitch : null;

    /// <summary>Two taps slide through the recent past at the new speed, each fading out while it jumps back.</summary>
    internal void Process(Span<float> block)
    {
        var slide = (1.0 - pitch) / GrainFrames;
        if (slide == 0)
        {
            return;
        }

        for (var i = 0; i < block.Length; i++)
        {
            if (i % SoundMixer.Channels == 0)
            {
                phase += slide;
                phase -= Math.Floor(phase);
            }

            var first = history.ReadFrames(1 + (float)phase * GrainFrames);
            var second = history.ReadFrames(1 + (float)((phase + 0.5) % 1) * GrainFrames);
            history.Write(block[i]);
            block[i] = float.Lerp(first, second, (float)Math.Abs(2 * phase - 1));
        }
    }
}
