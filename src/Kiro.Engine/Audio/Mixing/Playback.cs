namespace Kiro.Engine;

/// <summary>
/// A clip in motion. Its position is a function of sound time alone, so the main thread and the mixer always agree on it,
/// and a playback that reaches the mixer late is still in step. The default value is silence.
/// </summary>
/// <param name="Since">The sound time, in output frames, at which the clip stands at <paramref name="From"/>.</param>
/// <param name="From">A position in the clip's own frames. Before the clip's start and after its end there is silence.</param>
/// <param name="Step">Clip frames to one output frame.</param>
internal readonly record struct Playback(SoundSamples? Samples, long Since, double From, double Step, bool Loop, float Gain)
{
    public double PositionAt(double time)
    {
        var position = From + (time - Since) * Step;
        return Loop && Samples is { Frames: > 0 } ? position % Samples.Frames : position;
    }

    public bool SoundsAt(long time) => Samples is not null && PositionAt(time) < Samples.Frames;

    /// <summary>Adds the sound from <paramref name="time"/> on to a stereo block.</summary>
    public void AddTo(Span<float> block, long time)
    {
        if (!SoundsAt(time))
        {
            return;
        }

        var (data, frames, channels, _) = Samples!;
        var gain = Gain / SoundSamples.FullScale;
        var step = Step;
        var position = PositionAt(time);
        for (var i = 0; i < block.Length; i += 2, position += step)
        {
            if (position >= frames)
            {
                if (!Loop)
                {
                    return;
                }

                position %= frames;
            }

            if (position < 0)
            {
                continue;
            }

            var frame = (int)position;
            var t = (float)(position - frame);
            int a = frame - 1, c = frame + 1, d = frame + 2;
            if (a < 0 || d >= frames)
            {
                (a, c, d) = (Inside(a, frames), Inside(c, frames), Inside(d, frames));
            }

            var left = Spline(data[a * channels], data[frame * channels], data[c * channels], data[d * channels], t);
            var right = channels == 1 ? left : Spline(data[a * 2 + 1], data[frame * 2 + 1], data[c * 2 + 1], data[d * 2 + 1], t);
            block[i] += left * gain;
            block[i + 1] += right * gain;
        }
    }

    private int Inside(int frame, int frames) => Loop ? (frame + frames) % frames : Math.Clamp(frame, 0, frames - 1);

    /// <summary>The Catmull-Rom curve between b and c; a straight line would dull the treble of a resampled song.</summary>
    internal static float Spline(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
