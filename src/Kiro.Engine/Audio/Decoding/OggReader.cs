using System.Buffers.Binary;
using NVorbis;

namespace Kiro.Engine;

internal static class OggReader
{
    private const int HeaderSize = 27;
    private const int GranuleAt = 6;
    private const int ChecksumAt = 22;
    private const byte LastPageFlag = 4;

    /// <summary>
    /// Frames in Vorbis's longest block. Sound may start up to a block before the first length that a page states, and
    /// then runs past the last one by as much: room for it spares doubling the whole sound to fit a few hundred frames.
    /// </summary>
    private const long LongestBlock = 8192;

    private const int LongestLacing = 255;

    /// <summary>
    /// Frames, beyond any sound: see <see cref="WithoutEndTrim"/>. The codec takes its distance from the position as an
    /// int, and loops as well when that distance wraps; no stated length may then come near it.
    /// </summary>
    private const long UnreachedLength = 1 << 30;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    /// <param name="onlyItsStart">Checks every page all the same.</param>
    public static SoundSamples Read(byte[] file, bool onlyItsStart = false)
    {
        var (frames, lastPage, packets) = CheckPages(file);
        VorbisHeaders.Check(file);
        using var reader = new VorbisReader(new MemoryStream(WithoutEndTrim(file, lastPage), writable: false));

        // No packet gives more than half the longest block, so a length that the packets cannot fill is not set aside.
        // A near-silent song needs few bytes for each packet: the file's size says nothing of its length.
        var expected = onlyItsStart ? 0 : (Math.Min(frames, packets * LongestBlock / 2) + LongestBlock) * reader.Channels;
        var collector = new SampleCollector(reader.Channels, reader.SampleRate, expected);
        var block = new float[4096];
        long kept = 0, start = 0;
        while (Math.Clamp(frames - start - kept, 0, block.Length / reader.Channels) * reader.Channels is > 0 and var wanted
            && reader.ReadSamples(block, 0, (int)wanted) is > 0 and var count)
        {
            collector.Add(block.AsSpan(0, count));
            kept += count / reader.Channels;

            // The codec places the start by the first page that states a length; the last page's length is not the file's.
            if (Math.Abs(reader.SamplePosition - kept) <= SampleCollector.MostSamples)
            {
                start = reader.SamplePosition - kept;
            }

            if (onlyItsStart)
            {
                break;
            }
        }

        return collector.Finish();
    }

    /// <summary>
    /// The codec cuts the last packet short at the length that the last page states, and loops for ever when that length
    /// ends before the packet begins. So it is handed a last page that states a length no sound reaches, and is asked for
    /// no more than the stated length here.
    /// </summary>
    private static byte[] WithoutEndTrim(byte[] file, Range lastPage)
    {
        var copy = (byte[])file.Clone();
        var page = copy.AsSpan(lastPage);
        BinaryPrimitives.WriteInt64LittleEndian(page[GranuleAt..], UnreachedLength);
        BinaryPrimitives.WriteUInt32LittleEndian(page[ChecksumAt..], Checksum(page));
        return copy;
    }

    /// <summary>
    /// The codec passes over a damaged page without a word, which would put the rest of a song ahead of its notes.
    /// Returns the length in frames that the last page states, where that page lies, and how many packets end on the pages.
    /// </summary>
    private static (long Frames, Range LastPage, long Packets) CheckPages(ReadOnlySpan<byte> file)
    {
        long packets = 0;
        for (var at = 0; file.Length - at >= HeaderSize && file[at..].StartsWith("OggS"u8);)
        {
            var rest = file[at..];
            var segments = rest.Slice(HeaderSize, rest[HeaderSize - 1]);
            var size = HeaderSize + segments.Length;
            foreach (var segment in segments)
            {
                size += segment;
                packets += segment < LongestLacing ? 1 : 0;
            }

            if (size > rest.Length || Checksum(rest[..size]) != BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..]))
            {
                break;
            }

            // Minus one where no packet ends on the page.
            var length = BinaryPrimitives.ReadInt64LittleEndian(rest[GranuleAt..]);
            if (length is < -1 or > SampleCollector.MostSamples)
            {
                throw new InvalidDataException("The Ogg Vorbis sound states a length that no song has.");
            }

            if ((rest[5] & LastPageFlag) != 0)
            {
                return length >= 0 ? (length, at..(at + size), packets) : throw new InvalidDataException("The Ogg Vorbis sound has no end.");
            }

            at += size;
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
