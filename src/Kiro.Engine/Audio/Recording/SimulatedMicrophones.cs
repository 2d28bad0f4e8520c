namespace Kiro.Engine;

/// <summary>No microphone until one is given a <see cref="Signal"/> to hear.</summary>
public sealed class SimulatedMicrophones(TimeProvider time) : IMicrophones
{
    /// <summary>The sample, from -1 to 1, at so many seconds into a recording.</summary>
    public Func<double, float>? Signal { get; set; }

    public IReadOnlyList<string> Names => Signal is null ? [] : ["Simulated microphone"];

    public IMicrophoneStream? Open(string? name, int sampleRate) => Signal is null ? null : new Stream(Signal, time, sampleRate);

    private sealed class Stream(Func<double, float> signal, TimeProvider time, int sampleRate) : IMicrophoneStream
    {
        private readonly long opened = time.GetTimestamp();
        private long taken;

        public int Read(Span<short> samples)
        {
            var count = (int)Math.Min(samples.Length, (long)(time.GetElapsedTime(opened).TotalSeconds * sampleRate) - taken);
            foreach (ref var sample in samples[..count])
            {
                sample = SoundSamples.Quantise(signal((double)taken++ / sampleRate));
            }

            return count;
        }

        public void Dispose()
        {
        }
    }
}
