/*
 * Reads a whole clip into memory, splits it by channel and estimates its tempo, all in the
 * constructor. Beat and step lengths are derived from that tempo, and GetSampleEvent uses them to
 * cut the samples into spans. That method also sets the two TimeAppear properties, which are 0
 * until it has run.
 */
using System.Globalization;

namespace Orvalis.Audio;

/// <summary>The samples and tempo of one clip, and the half-beat spans that it falls into. Times are in seconds.</summary>
public sealed partial class AudioInfo
{
    public const float MIN_BEAT_LEVEL = 0.05f;
    public const int MAX_BPM_TO_GEN = 200;
    public const int MIN_BPM_TO_GEN = 80;
    public const int MAX_TWEEN_DURATION = 19;
    public const string LOG_FORMAT = "Channels: {0}, Samples: {1}, Frequency: {2}, Duration: {3}, BPM: {4}, FilePath: {5}";

    public AudioInfo(SoundClip clip)
    {
        Name = clip.Name;
        Samples = clip.Frames;
        Channels = clip.Channels;
        Frequency = clip.SampleRate;
        Duration = clip.Length;
        Data = new float[Samples * Channels];
        clip.Read(Data);
        // Has to follow the filling of Data, which SamplesOfChannel reads along with Samples and
        // Channels.
        ChannelsData = [.. Enumerable.Range(0, Channels).Select(SamplesOfChannel)];
        // Halves or doubles the estimate once at most: 210 becomes 105, 70 becomes 140, and 0
        // stays 0.
        BPM = TempoAnalyser.EstimateBpm(Data, Channels, Frequency) switch
        {
            > MAX_BPM_TO_GEN and var fast => fast / 2,
            < MIN_BPM_TO_GEN and var slow => slow * 2,
            var bpm => bpm,
        };
    }

    public string Name { get; }

    /// <summary>0 for a clip without a pulse.</summary>
    public int BPM { get; }

    public float Duration { get; }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Samples { get; }

    public int SamplesEachChannel => Samples;

    public float SamplesPerSecond => Frequency;

    public float BPS => BPM / 60f;

    /// <summary>
    /// At 120 BPM this is 0.5, so at 44100 Hz StepSamples is 11025. Without a tempo both are 0, and
    /// GetSampleEvent skips its stepping loop.
    /// </summary>
    public float DurationBeat => BPM > 0 ? 60f / BPM : 0;

    /// <summary>Half a beat, in samples of one channel.</summary>
    public int StepSamples => (int)(DurationBeat * 0.5f * SamplesPerSecond);

    public float TimeAppearFirstBPM { get; private set; }

    public float TimeAppearFirstBeat { get; private set; }

    public List<float[]> ChannelsData { get; }

    /// <summary>Every sample, channels interleaved.</summary>
    public float[] Data { get; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, LOG_FORMAT, Channels, Samples, Frequency, Duration, BPM, Name);

    private float[] SamplesOfChannel(int channel)
    {
        var samples = new float[SamplesEachChannel];
        for (var i = 0; i < samples.Length; i++)
        {
            // With 2 channels, channel 1 takes the indexes 1, 3, 5 and so on.
            samples[i] = Data[i * Channels + channel];
        }

        return samples;
    }
}
