using System.Collections.Concurrent;

namespace Kiro.Engine;

/// <summary>A decoded sound, mono or stereo, at any sample rate.</summary>
public sealed class SoundClip
{
    // Shipped files never change and their samples are never written to, so every world can use the same ones.
    private static readonly ConcurrentDictionary<string, Lazy<SoundSamples>> Shipped = new();

    private Lazy<SoundSamples>? samples;

    /// <param name="interleaved">Samples from -1 to 1.</param>
    public SoundClip(string name, float[] interleaved, int channels, int sampleRate)
        : this(name, SoundSamples.From(interleaved, channels, sampleRate))
    {
    }

    internal SoundClip(string name, SoundSamples samples)
        : this(new Lazy<SoundSamples>(samples), name)
    {
    }

    private SoundClip(Lazy<SoundSamples> samples, string name) => (this.samples, Name) = (samples, name);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public int Frames => Samples.Frames;

    public int Channels => Samples.Channels;

    public int SampleRate => Samples.SampleRate;

    /// <summary>False once the clip has been destroyed.</summary>
    public bool IsLive => samples is not null;

    internal SoundSamples Samples => samples?.Value ?? SoundSamples.Empty;

    /// <summary>
    /// A file of the content folder. It is decoded in the background, and whoever needs it sooner waits for that.
    /// A missing or damaged file is logged and gives an empty clip.
    /// </summary>
    public static SoundClip Load(string contentPath)
    {
        var path = Path.Combine(World.Current.Host.ContentFolder, contentPath);
        var samples = Shipped.GetOrAdd(path, static path => new(() => DecodeFile(path)));
        if (!samples.IsValueCreated)
        {
            World.Current.Background.Run(() => samples.Value);
        }

        return new SoundClip(samples, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Copies interleaved samples, from -1 to 1. What lies past the clip's end is silence.</summary>
    public void Read(Span<float> destination, int firstFrame = 0)
    {
        var source = Samples.Data.AsSpan(0, Frames * Channels)[(Math.Min(firstFrame, Frames) * Channels)..];
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = i < source.Length ? source[i] / SoundSamples.FullScale : 0;
        }
    }

    /// <summary>Lets go of the samples, whoever still holds the clip. It is empty afterwards.</summary>
    public void Destroy() => samples = null;

    private static SoundSamples DecodeFile(string path)
    {
        try
        {
            return SoundDecoder.DecodeSamples(File.ReadAllBytes(path), SoundDecoder.FormatOf(path));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot load the sound {path}: {error.Message}");
            return SoundSamples.Empty;
        }
    }
}
