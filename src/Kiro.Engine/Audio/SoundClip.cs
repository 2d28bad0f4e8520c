using System.Collections.Concurrent;

namespace Kiro.Engine;

/// <summary>A decoded sound, mono or stereo, at any sample rate.</summary>
public sealed class SoundClip
{
    // Shipped files never change and their samples are never written to, so every world can use the same ones while any
    // clip holds them.
    private static readonly ConcurrentDictionary<string, ShippedFile> Shipped = new();

    private readonly ShippedFile? file;
    private Lazy<SoundSamples>? samples;
    private Lazy<SoundSamples>? preloaded;

    /// <param name="interleaved">Samples from -1 to 1.</param>
    public SoundClip(string name, float[] interleaved, int channels, int sampleRate)
        : this(name, SoundSamples.From(interleaved, channels, sampleRate))
    {
    }

    internal SoundClip(string name, SoundSamples samples)
        : this(new Lazy<SoundSamples>(samples), null, name)
    {
    }

    private SoundClip(Lazy<SoundSamples> samples, ShippedFile? file, string name) =>
        (this.samples, this.file, Name) = (samples, file, name);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public int Frames => Samples.Frames;

    public int Channels => Samples.Channels;

    public int SampleRate => Samples.SampleRate;

    /// <summary>False once the clip has been destroyed.</summary>
    public bool IsLive => samples is not null;

    /// <summary>Whether the samples are at hand, so that playing the clip waits for no decoding.</summary>
    public bool IsDecoded => samples is not { IsValueCreated: false } || file?.Decoded is not null;

    internal SoundSamples Samples => samples?.Value ?? SoundSamples.Empty;

    /// <summary>
    /// A file of the content folder. It is decoded in the background, and whoever needs it sooner waits for that.
    /// A missing or damaged file is logged and gives an empty clip.
    /// </summary>
    public static SoundClip Load(string contentPath)
    {
        var path = Path.Combine(World.Current.Host.ContentFolder, contentPath);
        var file = Shipped.GetOrAdd(path, static path => new ShippedFile(path));
        var clip = new SoundClip(file.Samples(), file, Path.GetFileNameWithoutExtension(path));
        clip.Preload();
        return clip;
    }

    /// <summary>Decodes the samples in the background, unless they are at hand or on their way.</summary>
    public void Preload()
    {
        if (samples is { IsValueCreated: false } pending && Interlocked.Exchange(ref preloaded, pending) != pending)
        {
            World.Current.Background.Run(() => pending.Value);
        }
    }

    /// <summary>
    /// Lets go of the samples of a file of the content folder until the clip is next played or preloaded, when they are
    /// decoded again unless something else still holds them. Whatever is playing them plays on. A clip that was not read
    /// from a file keeps its samples.
    /// </summary>
    public void Unload()
    {
        if (file is not null && samples is { IsValueCreated: true })
        {
            (samples, preloaded) = (file.Samples(), null);
        }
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

    /// <summary>Lets go of the samples, for this clip alone: other clips of the same file keep them. It is empty afterwards.</summary>
    public void Destroy() => samples = null;

    /// <summary>A file's samples, shared for as long as some clip holds them, and decoded once at a time.</summary>
    private sealed class ShippedFile(string path)
    {
        private readonly WeakReference<SoundSamples?> decoded = new(null);
        private readonly Lock decoding = new();

        public SoundSamples? Decoded => decoded.TryGetTarget(out var samples) ? samples : null;

        public Lazy<SoundSamples> Samples() => new(Get);

        private SoundSamples Get()
        {
            lock (decoding)
            {
                if (Decoded is { } shared)
                {
                    return shared;
                }

                var fresh = DecodeFile(path);
                decoded.SetTarget(fresh);
                return fresh;
            }
        }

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
