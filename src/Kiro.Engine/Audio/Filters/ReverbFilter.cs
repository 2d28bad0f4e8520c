namespace Kiro.Engine;

/// <summary>
/// A room: one early reflection, then a tail from four delay lines that feed each other. Levels are in hundredths of a decibel
/// (0 is unchanged, -10000 is silent), times in seconds, frequencies in hertz, density and diffusion in per cent.
/// </summary>
public sealed class ReverbFilter : Component, ISoundFilter
{
    private const float Silent = -10_000;
    private const float LongestDelayMs = 300;

    /// <summary>The lines' lengths in frames. They are primes, so that their echoes do not pile up.</summary>
    private static readonly Vector4 LineLengths = new(1427, 1777, 2179, 2593);

    private readonly DelayLine input = new(DelayLine.Frames(LongestDelayMs, LongestDelayMs) * 2);
    private readonly DelayLine[] lines = [new(4096), new(4096), new(4096), new(4096)];
    private float belowHf;
    private float belowLf;
    private Vector4 damped;

    public float dryLevel;
    public float room = -1000;
    public float roomHF;
    public float roomLF;
    public float decayTime = 1;
    public float decayHFRatio = 0.5f;
    public float reflectionsLevel = -600;
    public float reflectionsDelay = 0.01f;
    public float reverbLevel;
    public float reverbDelay = 0.02f;
    public float hfReference = 5000;
    public float lfReference = 250;
    public float diffusion = 100;
    public float density = 100;

    /// <summary>Choosing a preset overwrites the values that make its room.</summary>
    public ReverbPreset reverbPreset
    {
        get;
        set
        {
            field = value;
            (room, roomHF, decayTime, reflectionsDelay, reverbDelay) = value switch
            {
                ReverbPreset.Off => (Silent, 0, 1, 0, 0),
                ReverbPreset.Room => (-1100, -400, 0.5f, 0.004f, 0.006f),
                ReverbPreset.ConcertHall => (-900, -550, 3.2f, 0.024f, 0.03f),
                ReverbPreset.Cave => (-700, 0, 4.5f, 0.035f, 0.05f),
                _ => (room, roomHF, decayTime, reflectionsDelay, reverbDelay),
            };
        }
    } = ReverbPreset.User;

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        var (dry, early, late) = (Gain(dryLevel), Gain(room + reflectionsLevel), Gain(room + reverbLevel));
        var (highs, lows) = (Gain(roomHF), Gain(roomLF));
        var (hfFollow, lfFollow) = (Following(hfReference), Following(lfReference));
        var earlyAge = DelayLine.Frames(reflectionsDelay * 1000, LongestDelayMs);
        var lateAge = earlyAge + DelayLine.Frames(reverbDelay * 1000, LongestDelayMs);
        var lengths = LineLengths * (0.5f + Math.Clamp(density, 0, 100) / 200);
        var keptLows = Kept(lengths, decayTime);
        var keptHighs = Kept(lengths, decayTime * Math.Clamp(decayHFRatio, 0.1f, 2));
        var (sin, cos) = MathF.SinCos(Math.Clamp(diffusion, 0, 100) / 100 * MathF.PI / 4);

        for (var i = 0; i < samples.Length; i += channels)
        {
            var mono = (samples[i] + samples[i + 1]) / 2;
            belowHf += (mono - belowHf) * hfFollow;
            belowLf += (mono - belowLf) * lfFollow;
            input.Write(belowLf * lows + (belowHf - belowLf) + (mono - belowHf) * highs);

            var tail = Vector4.Zero;
            for (var line = 0; line < lines.Length; line++)
            {
                tail[line] = lines[line].Read((int)lengths[line]);
            }

            damped += (tail - damped) * hfFollow;
            var fed = Scatter(damped * keptLows + (tail - damped) * keptHighs, sin, cos) + new Vector4(input.Read(lateAge));
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line].Write(fed[line]);
            }

            var reflection = input.Read(earlyAge) * early;
            samples[i] = samples[i] * dry + reflection + (tail.X + tail.Z) / 2 * late;
            samples[i + 1] = samples[i + 1] * dry + reflection + (tail.Y + tail.W) / 2 * late;
        }
    }

    private static float Gain(float level) => level <= Silent ? 0 : MathF.Pow(10, level / 2000);

    /// <summary>The step of a one-pole low-pass filter at that frequency.</summary>
    private static float Following(float frequency) =>
        1 - MathF.Exp(-MathF.Tau * Math.Max(frequency, 20) / SoundMixer.SampleRate);

    /// <summary>What each line keeps on one round, for the tail to fall by 60 dB in that many seconds.</summary>
    private static Vector4 Kept(Vector4 lengths, float seconds) =>
        Vector4.Exp(lengths * (MathF.Log(0.001f) / (Math.Max(seconds, 0.01f) * SoundMixer.SampleRate)));

    /// <summary>Mixes the lines by two rotations, which neither add energy nor lose any.</summary>
    private static Vector4 Scatter(Vector4 v, float sin, float cos)
    {
        v = v * cos + new Vector4(v.Y, -v.X, v.W, -v.Z) * sin;
        return v * cos + new Vector4(v.Z, v.W, -v.X, -v.Y) * sin;
    }
}
