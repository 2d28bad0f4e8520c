using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kiro.Soak;

/// <summary>
/// Clicks at known times, encoded by other tools with the options players use, odd ones among them, and decoded again by
/// another tool's decoder. Needs lame, ffmpeg, oggenc and sox.
/// </summary>
internal sealed class Encoder : IDisposable
{
    public const int SourceRate = 44100;

    private const int ClickFrames = 176;
    private const double ClickAmplitude = 0.7;

    /// <summary>
    /// Every way of encoding, with the MPEG layer or 0 for Ogg. Those that may be refused are streams the game's codec does
    /// not decode rightly: the lowest rate, and a free format.
    /// </summary>
    private static readonly EncodingOption[] Options =
    [
        new("lame", "lame", []),
        new("lame -t", "lame", ["-t"]),
        new("lame -V 4", "lame", ["-V", "4"]),
        new("lame -V 0 joint stereo", "lame", ["-V", "0", "-m", "j"]),
        new("lame --abr 112", "lame", ["--abr", "112"]),
        new("lame -b 320 -q 0", "lame", ["-b", "320", "-q", "0"]),
        new("lame -b 32 mono", "lame", ["-b", "32", "-m", "m"]),
        new("lame id3v2", "lame", ["--tt", "Click", "--ta", "Someone", "--add-id3v2", "--pad-id3v2-size", "3000"]),
        new("lame 48 kHz", "lame", ["--resample", "48"]),
        new("lame 32 kHz VBR", "lame", ["-V", "2", "--resample", "32"]),
        new("lame 24 kHz", "lame", ["--resample", "24"]),
        new("lame 22.05 kHz mono", "lame", ["--resample", "22.05", "-m", "m"]),
        new("lame 16 kHz", "lame", ["--resample", "16"]),
        new("lame 12 kHz", "lame", ["--resample", "12"]),
        new("lame 11.025 kHz VBR", "lame", ["-V", "6", "--resample", "11.025"]),
        new("lame 8 kHz", "lame", ["--resample", "8"], MayBeRefused: true),
        new("lame 8 kHz -t", "lame", ["-t", "--resample", "8"], MayBeRefused: true),
        new("lame free format", "lame", ["--freeformat", "-b", "200"], MayBeRefused: true),
        new("ffmpeg libmp3lame", "ffmpeg", ["-c:a", "libmp3lame", "-b:a", "96k"]),
        new("ffmpeg libmp3lame 32 kHz VBR", "ffmpeg", ["-c:a", "libmp3lame", "-q:a", "5", "-ar", "32000"]),
        new("ffmpeg libmp3lame tagged", "ffmpeg", ["-c:a", "libmp3lame", "-metadata", "title=Click", "-id3v2_version", "3"]),
        new("ffmpeg libshine", "ffmpeg", ["-c:a", "libshine", "-b:a", "128k"]),
        new("ffmpeg layer II", "ffmpeg", ["-c:a", "mp2", "-b:a", "192k", "-f", "mp2"], Layer: 2),
        new("ffmpeg layer II 24 kHz", "ffmpeg", ["-c:a", "mp2", "-ar", "24000", "-b:a", "64k", "-f", "mp2"], Layer: 2),
        new("oggenc -q -1", "oggenc", ["-q", "-1"], Layer: 0),
        new("oggenc -q 8 22.05 kHz", "oggenc", ["-q", "8", "--resample", "22050"], Layer: 0),
        new("oggenc mono", "oggenc", ["--downmix"], Layer: 0),
        new("ffmpeg libvorbis 48 kHz", "ffmpeg", ["-c:a", "libvorbis", "-ar", "48000"], Layer: 0),
        new("sox ogg", "sox", ["-C", "3"], Layer: 0),
    ];

    private readonly TempFolder folder = new();
    private int heard;

    /// <summary>Why nothing could be encoded, if a tool is missing or fails.</summary>
    public string? Missing { get; private set; }

    public static int Count => Options.Length;

    public void Dispose() => folder.Dispose();

    /// <summary>Seconds of one or two channels with clicks at the given times, encoded in every way; none if a tool fails.</summary>
    public List<Encoded> Make(double[] clicks, int channels)
    {
        var source = folder[$"clicks-{channels}.wav"];
        File.WriteAllBytes(source, Wav(clicks, channels));
        var made = new Encoded?[Options.Length];
        Parallel.For(0, Options.Length, index =>
        {
            var option = Options[index];
            var output = folder[$"{index}-{channels}{(option.Layer == 0 ? ".ogg" : ".mp3")}"];
            string[] arguments = option.Tool switch
            {
                "lame" => ["--quiet", .. option.Arguments, source, output],
                "oggenc" => ["--quiet", .. option.Arguments, source, "-o", output],
                "sox" => ["-D", source, .. option.Arguments, output],
                _ => ["-v", "error", "-y", "-i", source, .. option.Arguments, output],
            };
            if (!Run(option.Tool, arguments) || !File.Exists(output))
            {
                return;
            }

            made[index] = new Encoded($"{option.Name}, {channels} channel{(channels == 1 ? "" : "s")}", File.ReadAllBytes(output), option);
        });

        return made.Any(encoded => encoded is null) ? [] : [.. made.OfType<Encoded>()];
    }

    /// <summary>Where another tool's decoder hears the clicks of a file; null if it cannot decode it.</summary>
    public Hearing? Heard(byte[] bytes, SoundFormat format)
    {
        var name = $"heard-{Interlocked.Increment(ref heard)}";
        var (file, decoded) = (folder[name + (format == SoundFormat.OggVorbis ? ".ogg" : ".mp3")], folder[name + ".raw"]);
        File.WriteAllBytes(file, bytes);
        try
        {
            return Run("ffmpeg", ["-v", "error", "-y", "-i", file, "-af", "pan=mono|c0=c0", "-f", "f32le", "-ar", $"{SourceRate}", decoded])
                ? Hearing.Of(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(decoded)), 1, SourceRate)
                : null;
        }
        finally
        {
            File.Delete(file);
            File.Delete(decoded);
        }
    }

    /// <summary>The same file with something before its first frame: after the tags at its start, or before a tag.</summary>
    public static byte[] WithBefore(byte[] file, string before, Random random)
    {
        var at = random.Next(2) == 0 ? PastTags(file) : 0;
        byte[] inserted = before switch
        {
            Before.Zeros => new byte[random.Next(1, 8192)],
            Before.Junk => Junk(random),
            Before.Tag => Id3Tag(random.Next(0, 4096), footer: random.Next(4) == 0),
            _ => [],
        };
        return [.. file[..at], .. inserted, .. file[at..]];
    }

    /// <summary>A few kilobytes of what might be anything: noise, text, or another file's broken frames.</summary>
    private static byte[] Junk(Random random)
    {
        var junk = new byte[random.Next(1, 5000)];
        random.NextBytes(junk);
        switch (random.Next(3))
        {
            case 0:
                var text = "garbage before the sound; "u8;
                text[..Math.Min(text.Length, junk.Length)].CopyTo(junk);
                break;
            case 1:
                // Lone frame headers of another stream, each without a frame after it.
                for (var at = random.Next(64); at + 4 <= junk.Length; at += random.Next(64, 1024))
                {
                    (junk[at], junk[at + 1], junk[at + 2], junk[at + 3]) = (0xFF, 0xFB, 0x90, 0x64);
                }

                break;
        }

        return junk;
    }

    /// <summary>A tag with a title in it, and room for more.</summary>
    private static byte[] Id3Tag(int padding, bool footer)
    {
        byte[] title = [.. "TIT2"u8, 0, 0, 0, 6, 0, 0, 0, .. "Soak!"u8];
        var size = title.Length + padding;
        byte[] Head(ReadOnlySpan<byte> name) =>
            [.. name, 4, 0, (byte)(footer ? 0x10 : 0), (byte)(size >> 21 & 0x7F), (byte)(size >> 14 & 0x7F), (byte)(size >> 7 & 0x7F), (byte)(size & 0x7F)];
        return footer ? [.. Head("ID3"u8), .. title, .. new byte[padding], .. Head("3DI"u8)] : [.. Head("ID3"u8), .. title, .. new byte[padding]];
    }

    private static int PastTags(byte[] file)
    {
        var at = 0;
        while (file.Length - at >= 10 && file.AsSpan(at).StartsWith("ID3"u8))
        {
            at += 10 + (file[at + 6] << 21 | file[at + 7] << 14 | file[at + 8] << 7 | file[at + 9]) + ((file[at + 5] & 0x10) != 0 ? 10 : 0);
        }

        return Math.Min(at, file.Length);
    }

    private static byte[] Wav(double[] clicks, int channels)
    {
        var frames = (int)((clicks.Max() + 1) * SourceRate);
        var samples = new short[frames * channels];
        foreach (var click in clicks)
        {
            var start = (int)Math.Round(click * SourceRate);
            for (var i = 0; i < ClickFrames; i++)
            {
                var value = (short)(ClickAmplitude * short.MaxValue * Math.Sin(Math.Tau * 1000 * i / SourceRate));
                for (var channel = 0; channel < channels; channel++)
                {
                    samples[((start + i) * channels) + channel] = value;
                }
            }
        }

        var wav = new byte[44 + (samples.Length * 2)];
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), SourceRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), SourceRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), samples.Length * 2);
        MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(wav.AsSpan(44));
        return wav;
    }

    /// <summary>Runs a tool to its end. False, with <see cref="Missing"/> set, when it is not there or fails.</summary>
    private bool Run(string tool, string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0)
            {
                return true;
            }

            Missing = $"{tool} {string.Join(' ', arguments)} failed: {error.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Missing = $"{tool} is not installed";
        }

        return false;
    }
}

/// <summary>What can lie before a sound's first frame.</summary>
internal static class Before
{
    public const string Nothing = "nothing";
    public const string Zeros = "zero padding";
    public const string Junk = "junk";
    public const string Tag = "a second tag";

    public static readonly string[] All = [Nothing, Zeros, Junk, Tag];
}

/// <param name="Layer">The MPEG layer, or 0 for Ogg Vorbis.</param>
internal sealed record EncodingOption(string Name, string Tool, string[] Arguments, int Layer = 3, bool MayBeRefused = false);

/// <summary>One encoding of the clicks.</summary>
internal sealed record Encoded(string Name, byte[] Bytes, EncodingOption Option)
{
    public SoundFormat Format => Option.Layer == 0 ? SoundFormat.OggVorbis : SoundFormat.Mpeg;
}

/// <summary>Where clicks begin in a sound, each the first loud sample after a twentieth of a second of quiet, and its peak.</summary>
internal sealed record Hearing(List<double> Onsets, float Peak)
{
    private const float Loud = 0.3f;

    public static Hearing Of(ReadOnlySpan<float> samples, int channels, int rate)
    {
        List<double> onsets = [];
        var (quiet, peak) = (rate, 0f);
        for (var frame = 0; frame < samples.Length / channels; frame++)
        {
            var sample = Math.Abs(samples[frame * channels]);
            peak = Math.Max(peak, sample);
            if (sample > Loud)
            {
                if (quiet >= rate / 20)
                {
                    onsets.Add((double)frame / rate);
                }

                quiet = 0;
            }
            else
            {
                quiet++;
            }
        }

        return new(onsets, peak);
    }
}
