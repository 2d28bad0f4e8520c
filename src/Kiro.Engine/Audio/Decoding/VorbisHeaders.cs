using System.Buffers.Binary;

namespace Kiro.Engine;

/// <summary>
/// Reads the three headers of a Vorbis stream before the codec does. The codec sets aside as much memory as a header
/// claims before it finds the claim false: a codebook can claim sixteen million entries in a few bytes, and the comment
/// header two billion comments, so that a damaged file of some kilobytes took gigabytes. A file whose headers are damaged,
/// or far larger than any encoder writes, is refused first.
/// </summary>
internal static class VorbisHeaders
{
    /// <summary>The entries of all codebooks together. The game's encoder writes some eleven thousand.</summary>
    private const long MostEntries = 1 << 20;

    /// <summary>The values of all lookup tables together, each a float to the codec. The encoder writes sixty thousand.</summary>
    private const long MostValues = 1 << 22;

    // Block sizes are powers of two; the codec knows windows for these only.
    private const int SmallestBlockBits = 6;
    private const int LargestBlockBits = 13;

    private const int PageHeaderSize = 27;
    private const int SerialAt = 14;
    private const int LongestLacing = 255;
    private const int HeaderPackets = 3;
    private const uint BookSync = 0x564342;

    private static ReadOnlySpan<byte> Magic => "vorbis"u8;

    /// <summary>Takes pages that have been checked already, as whole.</summary>
    /// <returns>The stream's channels and rate.</returns>
    /// <exception cref="InvalidDataException">A header cannot be read, or claims too much.</exception>
    public static (int Channels, int Rate) Check(ReadOnlySpan<byte> pages)
    {
        var headers = FindHeaders(pages);
        var format = CheckIdentification(new Bits(headers[0], kind: 1, "identification"));
        CheckComments(new Bits(headers[1], kind: 3, "comment"));
        CheckBooks(new Bits(headers[2], kind: 5, "setup"));
        return format;
    }

    /// <summary>The game plays one channel or two, and no other number.</summary>
    private static (int Channels, int Rate) CheckIdentification(Bits bits)
    {
        var (version, channels, rate) = (bits.Read(32), bits.Read(8), bits.Read(32));
        bits.Skip(3 * 32);
        var (small, large) = ((int)bits.Read(4), (int)bits.Read(4));
        if (version != 0 || channels is not (1 or 2) || rate is 0 or > int.MaxValue || small < SmallestBlockBits
            || large > LargestBlockBits || small > large || bits.Read(1) != 1)
        {
            throw bits.Damaged();
        }

        return ((int)channels, (int)rate);
    }

    /// <summary>The encoder's name, then each comment, each text after its length.</summary>
    private static void CheckComments(Bits bits)
    {
        bits.SkipBytes(bits.Read(32));
        var comments = bits.Read(32);
        for (var comment = 0L; comment < comments; comment++)
        {
            bits.SkipBytes(bits.Read(32));
        }
    }

    private static void CheckBooks(Bits bits)
    {
        var books = bits.Read(8) + 1;
        long entries = 0, values = 0;
        for (var book = 0; book < books; book++)
        {
            var (bookEntries, bookValues) = ReadBook(ref bits);
            entries += bookEntries;
            values += bookValues;
            if (entries > MostEntries || values > MostValues)
            {
                throw new InvalidDataException("The Ogg Vorbis sound's codebooks are larger than any encoder writes.");
            }
        }
    }

    private static (long Entries, long Values) ReadBook(ref Bits bits)
    {
        if (bits.Read(24) != BookSync)
        {
            throw bits.Damaged();
        }

        long dimensions = bits.Read(16);
        long entries = bits.Read(24);
        if (bits.Read(1) == 1)
        {
            // Ordered: runs of entries that share a length, each run's size in as few bits as the rest needs.
            bits.Skip(5);
            for (long start = 0; start < entries;)
            {
                start += bits.Read(BitsFor(entries - start));
                if (start > entries)
                {
                    throw bits.Damaged();
                }
            }
        }
        else
        {
            var isSparse = bits.Read(1) == 1;
            for (long entry = 0; entry < entries; entry++)
            {
                if (!isSparse || bits.Read(1) == 1)
                {
                    bits.Skip(5);
                }
            }
        }

        return bits.Read(4) switch
        {
            0 => (entries, 0),
            var lookup and (1 or 2) when dimensions > 0 => (entries, ReadLookup(ref bits, lookup, entries, dimensions)),
            _ => throw bits.Damaged(),
        };
    }

    /// <returns>The values that the codec expands the table into.</returns>
    private static long ReadLookup(ref Bits bits, uint lookup, long entries, long dimensions)
    {
        // The least value and the step, as floats.
        bits.Skip(64);
        var valueBits = bits.Read(4) + 1;
        bits.Skip(1);
        var stored = lookup == 1 ? LatticeSide(entries, dimensions) : entries * dimensions;
        bits.Skip(stored * valueBits);
        return entries * dimensions;
    }

    /// <summary>The greatest number whose power of <paramref name="dimensions"/> is at most <paramref name="entries"/>.</summary>
    private static long LatticeSide(long entries, long dimensions)
    {
        var side = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (PowerAtMost(side + 1, dimensions, entries))
        {
            side++;
        }

        while (side > 0 && !PowerAtMost(side, dimensions, entries))
        {
            side--;
        }

        return side;
    }

    private static bool PowerAtMost(long side, long dimensions, long limit)
    {
        long power = 1;
        for (var i = 0; i < dimensions && power <= limit; i++)
        {
            power *= side;
        }

        return power <= limit;
    }

    private static int BitsFor(long value) => 64 - (int)long.LeadingZeroCount(value);

    /// <summary>The first three packets of the first Vorbis stream, each put together from its segments.</summary>
    private static List<byte[]> FindHeaders(ReadOnlySpan<byte> rest)
    {
        uint? serial = null;
        List<byte[]> headers = [];
        var packet = new List<byte>();
        while (rest.Length >= PageHeaderSize && rest.StartsWith("OggS"u8))
        {
            var lacing = rest.Slice(PageHeaderSize, rest[PageHeaderSize - 1]);
            var body = rest[(PageHeaderSize + lacing.Length)..];
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(rest[SerialAt..]);
            if (serial is null && body.Length > Magic.Length && body[0] == 1 && body[1..].StartsWith(Magic))
            {
                serial = pageSerial;
            }

            var size = 0;
            foreach (var segment in lacing)
            {
                if (pageSerial == serial)
                {
                    packet.AddRange(body.Slice(size, segment));
                    if (segment < LongestLacing)
                    {
                        headers.Add([.. packet]);
                        packet.Clear();
                        if (headers.Count == HeaderPackets)
                        {
                            return headers;
                        }
                    }
                }

                size += segment;
            }

            rest = body[size..];
        }

        throw new InvalidDataException("The Ogg Vorbis sound has no headers.");
    }

    /// <summary>A header's bits after its kind and name, from the lowest of each byte up. Running out is damage.</summary>
    private ref struct Bits
    {
        private readonly ReadOnlySpan<byte> data;
        private readonly string name;
        private long position;

        public Bits(byte[] header, byte kind, string name)
        {
            data = header;
            this.name = name;
            if (header.Length <= Magic.Length || header[0] != kind || !header.AsSpan(1).StartsWith(Magic))
            {
                throw Damaged();
            }

            position = (1 + Magic.Length) * 8;
        }

        public readonly InvalidDataException Damaged() => new($"The Ogg Vorbis sound's {name} header is damaged.");

        public uint Read(int count)
        {
            if (position + count > data.Length * 8L)
            {
                throw Damaged();
            }

            uint value = 0;
            for (var bit = 0; bit < count; bit++, position++)
            {
                value |= (uint)((data[(int)(position >> 3)] >> (int)(position & 7)) & 1) << bit;
            }

            return value;
        }

        public void Skip(long count)
        {
            if (count < 0 || position + count > data.Length * 8L)
            {
                throw Damaged();
            }

            position += count;
        }

        public void SkipBytes(uint count) => Skip(count * 8L);
    }
}
