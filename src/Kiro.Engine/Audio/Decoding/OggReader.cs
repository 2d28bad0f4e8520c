using System.Buffers.Binary;
using NVorbis;

namespace Kiro.Engine;

internal static class OggReader
{
    private const int HeaderSize = 27;
    private const int ChecksumAt = 22;
    private const byte LastPageFlag = 4;

    /// <summary>Music stays far below this, so a greater claim in the file is not worth memory before it proves true.</summary>
    private const long MostSamplesPerByte = 64;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    /// <param name="onlyItsStart">Checks every page all the same.</param>
    public static SoundSamples Read(byte[] file, bool onlyItsStart = false)
    {
        var frames = CheckPages(file);
        using var reader = new VorbisReader(new MemoryStream(file, writable: false));
        var expected = onlyItsStart ? 0 : Math.Min(frames * reader.Channels, file.Length * MostSamplesPerByte);
        var collector = new SampleCollector(reader.Channels, reader.SampleRate, expected);
        var block = new float[4096];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            collector.Add(block.AsSpan(0, count));
            if (onlyItsStart)
            {
                break;
            }
        }

        return collector.Finish();
    }

    /// <summary>
    /// The codec passes over a damaged page without a word, which would put the rest of a song ahead of its notes.
    /// Returns the length in frames that the last page states.
    /// </summary>
    private static long CheckPages(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= HeaderSize && rest.StartsWith("OggS"u8))
        {
            var segments = rest.Slice(HeaderSize, rest[HeaderSize - 1]);
            var size = HeaderSize + segments.Length;
            foreach (var segment in segments)
            {
                size += segment;
            }

            if (size > rest.Length || Checksum(rest[..size]) != BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..]))
            {
                break;
            }

            if ((rest[5] & LastPageFlag) != 0)
            {
                return BinaryPrimitives.ReadInt64LittleEndian(rest[6..]);
            }

            rest = rest[size..];
        }

        throw new InvalidDataException("The file is not a complete Ogg Vorbis sound.");
    }

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[i];
            sum = (sum << 8) ^ ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    private static uint ChecksumOfByte(int value)
    {
        var sum = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
        {
            sum = (sum << 1) ^ (sum >= 0x8000_0000 ? 0x04C1_1DB7u : 0);
        }

        return sum;
    }
}
