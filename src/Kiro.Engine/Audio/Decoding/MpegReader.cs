using NLayer;

namespace Kiro.Engine;

internal static class MpegReader
{
    /// <summary>Frames by which the decoder's filter bank delays every file.</summary>
    private const int DecoderDelay = 529;

    /// <summary>Frames of silence that encoders usually put first. The codec removes them only when a LAME tag says so.</summary>
    private const int UsualEncoderDelay = 576;

    /// <summary>What the lowest bit rate can hold; a greater claim in the file is not worth memory.</summary>
    private const long MostSamplesPerByte = 48;

    /// <summary>How far into the first frame the name of the encoder can lie.</summary>
    private const int TagBytes = 164;

    public static SoundSamples Read(byte[] file)
    {
        var first = SkipId3Tag(file);
        using var reader = new MpegFile(new MemoryStream(file, first, file.Length - first, writable: false));
        var stated = reader.Length / sizeof(float);
        var expected = Math.Min(stated, file.Length * MostSamplesPerByte);
        var collector = new SampleCollector(reader.Channels, reader.SampleRate, expected);
        var toSkip = (DeclaresDelay(file.AsSpan(first)) ? DecoderDelay : DecoderDelay + UsualEncoderDelay) * reader.Channels;
        var block = new float[4608];
        long decoded = 0;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            var skipped = (int)Math.Clamp(toSkip - decoded, 0, count);
            collector.Add(block.AsSpan(skipped, count - skipped));
            decoded += count;
        }

        if (decoded < stated - block.Length)
        {
            throw new InvalidDataException("The MPEG sound is incomplete.");
        }

        return collector.Finish();
    }

    /// <summary>The codec would set aside as much memory as a damaged tag claims to be long.</summary>
    private static int SkipId3Tag(ReadOnlySpan<byte> file) =>
        file.StartsWith("ID3"u8) ? 10 + (file[6] << 21 | file[7] << 14 | file[8] << 7 | file[9]) : 0;

    private static bool DeclaresDelay(ReadOnlySpan<byte> file)
    {
        var tag = file[..Math.Min(file.Length, TagBytes)];
        return (tag.IndexOf("Xing"u8) >= 0 || tag.IndexOf("Info"u8) >= 0) && tag.IndexOf("LAME"u8) >= 0;
    }
}
