using System.Buffers.Binary;

namespace Kiro.Testing;

/// <summary>
/// Puts right the checksum of each page of an Ogg file. The game refuses a page whose checksum is wrong before the codec
/// sees it, so only damage under a good checksum, as a faulty encoder would write it, tests the codec.
/// </summary>
public static class OggPages
{
    private const int HeaderSize = 27;
    private const int ChecksumAt = 22;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    /// <summary>Stops at the first place where no whole page begins.</summary>
    public static byte[] Reseal(byte[] file)
    {
        var copy = (byte[])file.Clone();
        var at = 0;
        while (copy.Length - at >= HeaderSize && copy.AsSpan(at).StartsWith("OggS"u8))
        {
            var segments = copy[at + HeaderSize - 1];
            if (copy.Length - at < HeaderSize + segments)
            {
                break;
            }

            var size = HeaderSize + segments;
            for (var i = 0; i < segments; i++)
            {
                size += copy[at + HeaderSize + i];
            }

            if (size > copy.Length - at)
            {
                break;
            }

            var page = copy.AsSpan(at, size);
            page[ChecksumAt..(ChecksumAt + 4)].Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(page[ChecksumAt..], Checksum(page));
            at += size;
        }

        return copy;
    }

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        foreach (var value in page)
        {
            sum = (sum << 8) ^ Table[(sum >> 24) ^ value];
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
