using System.Collections.Concurrent;

namespace Kiro.Engine;

/// <summary>A decoded sound, mono or stereo, at any sample rate.</summary>
public sealed class SoundClip
{
    // Shipped files never change and their samples are never written to, so every world can use the same ones.
    private static readonly ConcurrentDictionary<string, SampleStore> Shipped = new();

    private SampleStore? store;

    /// <param name="interleaved">Samples from -1 to 1.</param>
    public SoundClip(string name, float[] interleaved, int channels, int sampleRate)
        : this(name, SoundSamples.From(interleaved, channels, sampleRate))
    {
    }

    internal SoundClip(string name, SoundSamples samples)
        : this(new SampleStore(samples), name)
    {
    }

    private SoundClip(SampleStore store, string name) => (this.store, Name) = (store, name);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public int Frames => Samples.Frames;

    public int Channels => Samples.Channels;

    public int SampleRate => Samples.SampleRate;

    /// <summary>False once the clip has been destroyed.</summary>
    public bool IsLive => store is not null;

    /// <summary>Whether the samples are at hand, so that playing the clip waits for no decoding.</summary>
    public bool IsDecoded => store?.Samples.IsValueCreated ?? true;

    internal SoundSamples Samples => store?.Samples.Value ?? SoundSamples.Empty;

    /// <summary>
    /// A file of the content folder. It is decoded in the background, and whoever needs it sooner waits for that.
    /// A missing or damaged file is logged and gives an empty clip.
    /// </summary>
    public static SoundClip Load(string contentPath)
    {
        var path = Path.Combine(World.Current.Host.ContentFolder, contentPath);
        var clip = new SoundClip(Shipped.GetOrAdd(path, static path => new SampleStore(path)), Path.GetFileNameWithoutExtension(path));
        clip.Preload();
        return clip;
    }

    /// <summary>Decodes the samples in the background, unless they are at hand or on their way.</summary>
    public void Preload()
    {
        if (store?.Samples is { IsValueCreated: false } pending)
        {
            World.Current.Background.Run(() => pending.Value);
        }
    }

    /// <summary>
    /// Lets go of the samples of a file of the content folder, for every clip of that file, until one of them is played or
    /// preloaded again. Whatever is playing them plays on. A clip that was not read from a file keeps its samples.
    /// </summary>
    public void Unload() => store?.Unload();

    /// <summary>Copies interleaved samples, from -1 to 1. What lies past the clip's end is silence.</summary>
    public void Read(Span<float> destination, int firstFrame = 0)
    {
        var source = Samples.Data.AsSpan(0, Frames * Channels)[(Math.Min(firstFrame, Frames) * Channels)..];
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = i < source.Length ? source[i] / SoundSamples.FullScale : 0;
        }
    }

    /// <summary>Lets go of the samples, for this clip alone: other clips of the same file keep them. It is empty afterwards.</summary>
    public void Destroy() => store = null;

    /// <summary>Samples, made or decoded from a file, which may then be let go of and decoded again.</summary>
    private sealed class SampleStore
    {
        private readonly string? path;
        private Lazy<SoundSamples> samples;

        public SampleStore(SoundSamples made) => samples = new(made);

        public SampleStore(string path) => (this.path, samples) = (path, Decoding(path));

        public Lazy<SoundSamples> Samples => Volatile.Read(ref samples);

        /// <summary>A decoding under way is left to finish.</summary>
        public void Unload()
        {
            if (path is not null && Samples is { IsValueCreated: true } decoded)
            {
                Interlocked.CompareExchange(ref samples, Decoding(path), decoded);
            }
        }

        private static Lazy<SoundSamples> Decoding(string path) => new(() => DecodeFile(path));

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
}
