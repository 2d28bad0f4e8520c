namespace Kiro.Engine;

/// <summary>
/// Makes the samples that the device plays. It counts in two clocks, both in frames: device time, which never stops, and
/// sound time, which stands still with the game. <see cref="Mix"/> and <see cref="Skip"/> belong to the audio thread, where
/// they allocate nothing and take no lock.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private const int BlockFrames = 512;

    private readonly float[] voiceBlock = new float[BlockFrames * Channels];
    private readonly float[] groupBlock = new float[BlockFrames * Channels];
    private volatile Voice[] voices = [];
    private volatile SoundGroup[] groups = [];
    private long deviceTime;
    private long deviceAhead;
    private long stopAt = long.MaxValue;
    private long mixedUntil;

    /// <summary>The frames handed out so far.</summary>
    public long DeviceTime => Volatile.Read(ref deviceTime);

    internal HandOverQueue<VoiceChange> Changes { get; } = new();

    internal OutputSpectrum Spectrum { get; } = new();

    /// <summary>The sound time at which the block being mixed starts.</summary>
    internal long BlockTime { get; private set; }

    /// <summary>The sound time that the output has reached.</summary>
    internal long OutputTime => Math.Min(DeviceTime - deviceAhead, stopAt);

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo frames.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        Advance(output.Length / Channels, output);
        foreach (ref var sample in output)
        {
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
        }

        Spectrum.Record(output);
    }

    /// <summary>Moves on as <see cref="Mix"/> does when nobody listens, mixing only the little that the spectrum needs.</summary>
    public void Skip(long frames)
    {
        var heard = (int)Math.Min(frames, Spectrum.FramesWanted);
        Advance(frames - heard, []);
        if (heard > 0)
        {
            Mix(stackalloc float[heard * Channels]);
        }
    }

    internal void Add(Voice voice) => voices = [.. voices, voice];

    internal void Remove(Voice voice) => voices = Array.FindAll(voices, other => other != voice);

    internal void Add(SoundGroup group) => groups = groups.Contains(group) ? groups : [.. groups, group];

    /// <summary>Lets the sound run up to a sound time and no further.</summary>
    internal void StopAt(long soundTime) => Volatile.Write(ref stopAt, soundTime);

    /// <summary>Lets the sound run, with device time this many frames ahead of sound time.</summary>
    internal void Run(long ahead)
    {
        Volatile.Write(ref deviceAhead, ahead);
        Volatile.Write(ref stopAt, long.MaxValue);
    }

    private void Advance(long frames, Span<float> output)
    {
        // Read in the opposite order to Run's writes, so that the end of a stop is never seen with the old distance.
        var stop = Volatile.Read(ref stopAt);
        var start = deviceTime - Volatile.Read(ref deviceAhead);
        var end = Math.Min(start + frames, stop);

        // Sound time that has been mixed already is not played again: the output is silent until it has caught up.
        for (var time = Math.Max(start, mixedUntil); time < end; time = mixedUntil)
        {
            var nextChange = ApplyChangesUpTo(time);
            var length = (int)Math.Min(Math.Min(end, nextChange) - time, BlockFrames);
            BlockTime = time;
            if (output.IsEmpty)
            {
                SkipBlock(length, time);
            }
            else
            {
                MixBlock(output.Slice((int)(time - start) * Channels, length * Channels), time);
            }

            mixedUntil = time + length;
        }

        Volatile.Write(ref deviceTime, deviceTime + frames);
    }

    /// <summary>Returns the time of the next change, where the block has to end for it to land on its sample.</summary>
    private long ApplyChangesUpTo(long time)
    {
        while (Changes.TryPeek(out var change))
        {
            if (change.At > time)
            {
                return change.At;
            }

            change.Voice.Apply(change);
            Changes.RemoveFirst();
        }

        return long.MaxValue;
    }

    private void SkipBlock(int frames, long time)
    {
        foreach (var voice in voices)
        {
            voice.Skip(voiceBlock.AsSpan(0, frames * Channels), time);
        }
    }

    private void MixBlock(Span<float> output, long time)
    {
        MixVoices(null, output, time);
        foreach (var group in groups)
        {
            var block = groupBlock.AsSpan(0, output.Length);
            block.Clear();
            MixVoices(group, block, time);
            group.Process(block);
            for (var i = 0; i < block.Length; i++)
            {
                output[i] += block[i];
            }
        }
    }

    private void MixVoices(SoundGroup? group, Span<float> mix, long time)
    {
        foreach (var voice in voices)
        {
            if (voice.Group == group)
            {
                voice.AddTo(mix, voiceBlock.AsSpan(0, mix.Length), time);
            }
        }
    }
}
