using System.Buffers.Binary;
using NVorbis;

namespace Kiro.Engine;

internal static class OggReader
{
    /// <summary>
    /// Frames in Vorbis's longest block. Sound may start up to a block before the first length that a page states, and
    /// then runs past the last one by as much: room for it spares doubling the whole sound to fit a few hundred frames.
    /// </summary>
    private const long LongestBlock = 8192;

    /// <summary>
    /// Frames, beyond any sound: see <see cref="WithoutEndTrim"/>. The codec takes its distance from the position as an
    /// int, and loops as well when that distance wraps; no stated length may then come near it.
    /// </summary>
    private const long UnreachedLength = 1 << 30;

    private const int BlockSamples = 4096;

    /// <summary>
    /// The links of a chained file play one after the other, each as long as it states. One at a lower rate than another,
    /// or of one channel beside two, is brought to the highest rate and the most channels among them.
    /// </summary>
    /// <param name="onlyItsStart">Checks every page, and every link's headers and first block, all the same.</param>
    public static SoundSamples Read(byte[] file, bool onlyItsStart = false)
    {
        var links = OggChain.Links(file);
        var formats = links.ConvertAll(link => VorbisHeaders.Check(link.Pages));
        var (channels, rate) = (formats.Max(format => format.Channels), formats.Max(format => format.Rate));

        long Expected(int index, int atRate) =>
            onlyItsStart ? 0 : Room(links[index]) * atRate / formats[index].Rate;
        var collector = new SampleCollector(channels, rate, Enumerable.Range(0, links.Count).Sum(index => Expected(index, rate)) * channels);
        for (var index = 0; index < links.Count; index++)
        {
            if (formats[index].Rate == rate)
            {
                Decode(links[index], collector, channels, onlyItsStart, isFollowed: index < links.Count - 1);
            }
            else
            {
                var own = new SampleCollector(
                    formats[index].Channels, formats[index].Rate, Expected(index, formats[index].Rate) * formats[index].Channels);
                Decode(links[index], own, formats[index].Channels, onlyItsStart, isFollowed: index < links.Count - 1);
                AddResampled(own.Samples, formats[index], collector, channels, rate);
            }
        }

        return collector.Finish();
    }

    /// <summary>
    /// Frames to set aside for a link. No packet gives more than half the longest block, so a length that the packets
    /// cannot fill is not set aside. A near-silent song needs few bytes for each packet: the file's size says nothing of
    /// its length.
    /// </summary>
    private static long Room(OggLink link) => Math.Min(link.Frames, link.Packets * LongestBlock / 2) + LongestBlock;

    /// <param name="channels">One channel is doubled to fill two.</param>
    /// <param name="isFollowed">Another link comes after this one, and must start where this one ends.</param>
    private static void Decode(OggLink link, SampleCollector collector, int channels, bool onlyItsStart, bool isFollowed)
    {
        using var reader = new VorbisReader(new MemoryStream(WithoutEndTrim(link), writable: false));
        var (block, widened) = (new float[BlockSamples], new float[BlockSamples * channels / reader.Channels]);
        long kept = 0, start = 0;
        while (Math.Clamp(link.Frames - start - kept, 0, block.Length / reader.Channels) * reader.Channels is > 0 and var wanted
            && reader.ReadSamples(block, 0, (int)wanted) is > 0 and var count)
        {
            if (channels == reader.Channels)
            {
                collector.Add(block.AsSpan(0, count));
            }
            else
            {
                for (var i = 0; i < count; i++)
                {
                    widened[2 * i] = widened[(2 * i) + 1] = block[i];
                }

                collector.Add(widened.AsSpan(0, 2 * count));
            }

            kept += count / reader.Channels;

            // The codec places the start by the pages that state lengths. A stream cut from a longer one, as recorders write
            // them, starts far past zero. A muxer that states lengths a few hundred frames off its packets moves the start by
            // less than a block: there the last page's length counts from zero, as other players count it, or each link of a
            // chain would run long and put the next one late.
            if (Math.Abs(reader.SamplePosition - kept) is > LongestBlock and <= SampleCollector.MostSamples)
            {
                start = reader.SamplePosition - kept;
            }

            if (onlyItsStart)
            {
                return;
            }
        }

        // The codec drops a packet that it cannot read: the rest of the song, and the links after it, would come early. A
        // stream cut from a longer one whose only length is on its last page ends short as well, since the codec then
        // cannot tell where it starts: alone, it plays as other players play it.
        if ((isFollowed || link.IsLengthStatedEarlier) && kept < link.Frames - start)
        {
            throw new InvalidDataException(
                $"The Ogg Vorbis sound decodes to {kept} frames where its pages state {link.Frames - start}.");
        }
    }

    /// <summary>
    /// A link at a lower rate than the others, brought up to theirs with the curve that the mixer plays clips with. Its
    /// length in time stays as it was, so the links after it start where they should.
    /// </summary>
    private static void AddResampled(
        ReadOnlySpan<short> samples, (int Channels, int Rate) from, SampleCollector collector, int channels, int rate)
    {
        var frames = samples.Length / from.Channels;
        var made = (long)Math.Round((double)frames * rate / from.Rate);
        var block = new float[BlockSamples * channels];
        var filled = 0;
        for (long frame = 0; frame < made; frame++)
        {
            var position = (double)frame * from.Rate / rate;
            var b = Math.Min((int)position, frames - 1);
            var t = (float)(position - b);
            var (a, c, d) = (Math.Max(b - 1, 0), Math.Min(b + 1, frames - 1), Math.Min(b + 2, frames - 1));
            for (var channel = 0; channel < channels; channel++)
            {
                var source = Math.Min(channel, from.Channels - 1);
                block[filled++] = Playback.Spline(
                    samples[(a * from.Channels) + source], samples[(b * from.Channels) + source],
                    samples[(c * from.Channels) + source], samples[(d * from.Channels) + source], t) / SoundSamples.FullScale;
            }

            if (filled == block.Length)
            {
                collector.Add(block);
                filled = 0;
            }
        }

        collector.Add(block.AsSpan(0, filled));
    }

    /// <summary>
    /// The codec cuts the last packet short at the length that the last page states, and loops for ever when that length
    /// ends before the packet begins. So it is handed a last page that states a length no sound reaches, and is asked for
    /// no more than the stated length here.
    /// </summary>
    /// <returns>The link's own pages, changed.</returns>
    private static byte[] WithoutEndTrim(OggLink link)
    {
        var page = link.Pages.AsSpan(link.LastPage);
        BinaryPrimitives.WriteInt64LittleEndian(page[OggChain.GranuleAt..], UnreachedLength);
        BinaryPrimitives.WriteUInt32LittleEndian(page[OggChain.ChecksumAt..], OggChain.Checksum(page));
        return link.Pages;
    }
}
