/*
 * Turns a RIFF wave file into samples. Read finds the format and data chunks, has ReaderFor choose
 * a conversion for the encoding, then passes the data as blocks of floats to a SampleCollector,
 * which quantises them and checks channels, rate and length.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kiro.Engine;

/// <summary>Reads RIFF wave files of 8, 16, 24 or 32-bit integers, or of floats.</summary>
internal static class WavReader
{
    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    /// <summary>An encoder that writes to a pipe cannot go back to fill in the size, and leaves a huge one.</summary>
    private const uint UnknownSize = 0x7FFF0000;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    public static SoundSamples Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("The file is not a WAV sound.");
        }

        var format = FindChunk(file, "fmt "u8);
        var data = FindChunk(file, "data"u8);
        int encoding = ReadUInt16LittleEndian(format);
        int bits = ReadUInt16LittleEndian(format[14..]);
        // An extensible header holds the real encoding at offset 24. This call must precede the
        // division by size: it refuses odd bit depths, so size is at least 1.
        var read = ReaderFor(encoding == ExtensibleEncoding ? ReadUInt16LittleEndian(format[24..]) : encoding, bits);
        var size = bits / 8;
        int channels = ReadUInt16LittleEndian(format[2..]);
        var collector = new SampleCollector(channels, ReadInt32LittleEndian(format[4..]), data.Length / size);

        Span<float> block = stackalloc float[1024];
        // Bytes at the end that make no whole sample are dropped.
        while (data.Length >= size)
        {
            var count = Math.Min(block.Length, data.Length / size);
            for (var i = 0; i < count; i++)
            {
                block[i] = read(data[(i * size)..]);
            }

            collector.Add(block[..count]);
            data = data[(count * size)..];
        }

        return collector.Finish();
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128. Wider integers give only their top two bytes: at
    /// 24 bits, reading starts at byte 24 / 8 - 2 = 1.
    /// </summary>
    private static SampleReader ReaderFor(int encoding, int bits) => (encoding, bits) switch
    {
        (IntegerEncoding, 8) => bytes => (bytes[0] - 128) / 128f,
        (IntegerEncoding, 16 or 24 or 32) => bytes => ReadInt16LittleEndian(bytes[(bits / 8 - 2)..]) / 32768f,
        (FloatEncoding, 32) => ReadSingleLittleEndian,
        (FloatEncoding, 64) => bytes => (float)ReadDoubleLittleEndian(bytes),
        _ => throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported."),
    };

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (long at = 12; at + 8 <= file.Length;)
        {
            var header = file[(int)at..];
            var body = header[8..];
            var size = ReadUInt32LittleEndian(header[4..]);
            // A size past the end of the file is accepted only from UnknownSize up, and then cut
            // to what is there.
            if (header.StartsWith(id) && (size <= body.Length || size >= UnknownSize))
            {
                return body[..(int)Math.Min(size, body.Length)];
            }

            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8L + size + (size & 1);
        }

        throw new InvalidDataException("The WAV sound is incomplete.");
    }
}
