using System.Buffers.Binary;

namespace Kiro.Engine;

/// <summary>
/// Splits an Ogg file into its links. A chained file, as stream recorders and editors write it and as two files joined
/// end to end make it, holds one link after another, each with streams and headers of its own, and its serials may be the
/// same as the link's before it. A link may also carry streams side by side: of those, the first Vorbis stream is the
/// sound, and the others (a second sound, an index, another codec) are passed over.
/// </summary>
internal static class OggChain
{
    public const int GranuleAt = 6;
    public const int ChecksumAt = 22;

    private const int HeaderSize = 27;
    private const int FlagsAt = 5;
    private const int SerialAt = 14;
    private const byte FirstPageFlag = 2;
    private const byte LastPageFlag = 4;
    private const int LongestLacing = 255;

    /// <summary>
    /// A recorder starts a link at each new title, some minutes apart. Each link costs the codec a millisecond or two to set
    /// up, so a file of thousands of links of a few kilobytes would keep a worker busy for many seconds.
    /// </summary>
    private const int MostLinks = 1000;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    private static ReadOnlySpan<byte> VorbisIdentification => "\u0001vorbis"u8;

    /// <summary>
    /// The Vorbis stream of each link, its pages alone and whole. The codec passes over a damaged page without a word, which
    /// would put the rest of a song ahead of its notes, and a link that is cut short or damaged would leave the song silent
    /// partway: each is refused.
    /// </summary>
    /// <exception cref="InvalidDataException">A page is damaged, or a link is cut short or holds no Vorbis stream.</exception>
    public static List<OggLink> Links(byte[] file)
    {
        List<OggLink> links = [];
        var link = new LinkPages(links.Count);
        var at = 0;
        for (int size; (size = PageSize(file.AsSpan(at))) > 0; at += size)
        {
            // Every stream of a link begins before any of them goes on, so a first page after the others is a new link.
            if ((file[at + FlagsAt] & FirstPageFlag) != 0 && link.HasBegun)
            {
                links.Add(link.Finish(file));
                if (links.Count == MostLinks)
                {
                    throw new InvalidDataException($"The Ogg Vorbis sound is in more than {MostLinks} links.");
                }

                link = new LinkPages(links.Count);
            }

            link.Add(file, at, size);
        }

        links.Add(link.Finish(file));

        // What follows the last whole page may be a tag or padding, but not pages: they would be a link that cannot be read.
        return file.AsSpan(at).IndexOf("OggS"u8) < 0
            ? links
            : throw new InvalidDataException($"The Ogg Vorbis sound is damaged after its link {links.Count}.");
    }

    public static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[i];
            sum = (sum << 8) ^ ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    /// <summary>The size of the whole page that begins the span, or 0 if none does or its checksum is wrong.</summary>
    private static int PageSize(ReadOnlySpan<byte> rest)
    {
        if (rest.Length < HeaderSize || !rest.StartsWith("OggS"u8) || rest.Length < HeaderSize + rest[HeaderSize - 1])
        {
            return 0;
        }

        var segments = rest.Slice(HeaderSize, rest[HeaderSize - 1]);
        var size = HeaderSize + segments.Length;
        foreach (var segment in segments)
        {
            size += segment;
        }

        return size <= rest.Length && Checksum(rest[..size]) == BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..])
            ? size
            : 0;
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

    /// <summary>The pages of one link as they are read.</summary>
    private sealed class LinkPages(int index)
    {
        private readonly List<Range> pages = [];
        private uint? serial;
        private bool hasEnded;
        private long frames;
        private long packets;
        private bool isLengthStatedEarlier;

        /// <summary>A page other than a stream's first has been read.</summary>
        public bool HasBegun { get; private set; }

        public void Add(byte[] file, int at, int size)
        {
            var page = file.AsSpan(at, size);
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[SerialAt..]);
            var segments = page.Slice(HeaderSize, page[HeaderSize - 1]);
            if ((page[FlagsAt] & FirstPageFlag) == 0)
            {
                HasBegun = true;
            }
            else if (pageSerial == serial)
            {
                throw new InvalidDataException($"The Ogg Vorbis sound's link {index + 1} begins one stream twice.");
            }
            else if (serial is null && page[(HeaderSize + segments.Length)..].StartsWith(VorbisIdentification))
            {
                serial = pageSerial;
            }

            if (pageSerial != serial || hasEnded)
            {
                return;
            }

            // Minus one where no packet ends on the page.
            var length = BinaryPrimitives.ReadInt64LittleEndian(page[GranuleAt..]);
            if (length is < -1 or > SampleCollector.MostSamples)
            {
                throw new InvalidDataException("The Ogg Vorbis sound states a length that no song has.");
            }

            foreach (var segment in segments)
            {
                packets += segment < LongestLacing ? 1 : 0;
            }

            pages.Add(at..(at + size));
            if ((page[FlagsAt] & LastPageFlag) == 0 && length > 0)
            {
                isLengthStatedEarlier = true;
            }

            if ((page[FlagsAt] & LastPageFlag) != 0)
            {
                (hasEnded, frames) = length >= 0 ? (true, length) : throw new InvalidDataException("The Ogg Vorbis sound has no end.");
            }
        }

        public OggLink Finish(byte[] file)
        {
            if (serial is null || !hasEnded)
            {
                throw new InvalidDataException(index == 0
                    ? "The file is not a complete Ogg Vorbis sound."
                    : $"The Ogg Vorbis sound's link {index + 1} is {(serial is null ? "not Vorbis" : "cut short or damaged")}.");
            }

            var bytes = new byte[pages.Sum(page => page.End.Value - page.Start.Value)];
            var to = 0;
            foreach (var page in pages)
            {
                file.AsSpan(page).CopyTo(bytes.AsSpan(to));
                to += page.End.Value - page.Start.Value;
            }

            var last = pages[^1].End.Value - pages[^1].Start.Value;
            return new OggLink(bytes, frames, (to - last)..to, packets, isLengthStatedEarlier);
        }
    }
}
