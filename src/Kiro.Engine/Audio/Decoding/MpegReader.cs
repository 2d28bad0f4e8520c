using System.Buffers.Binary;
using NLayer;

namespace Kiro.Engine;

/// <summary>
/// Finds the frames of an MPEG sound itself, past tags, padding and junk, and has the codec decode them one by one; so the
/// first frame, the encoder's note of its delay in it and the length of the sound are all found in one place.
/// </summary>
internal static class MpegReader
{
    /// <summary>Frames by which the codec's filter bank delays layer III sound.</summary>
    private const int DecoderDelay = 529;

    /// <summary>
    /// The codec decodes this rate, the lowest, wrongly: it reads a short block's second Huffman region from line 36, where at
    /// this rate alone it begins at line 72.
    /// </summary>
    private const int WronglyDecodedRate = 8000;

    /// <summary>A file whose encoder said how many frames it wrote may lack a frame or two at its end.</summary>
    private const int MostMissingFrames = 2;

    /// <summary>Frames in a row, after the first one found, that show it to be sound and not junk.</summary>
    private const int ConfirmingFrames = 3;

    private const int Id3HeaderSize = 10;
    private const int Id3v1Size = 128;
    private const byte Id3FooterFlag = 0x10;

    public static SoundSamples Read(byte[] file)
    {
        var (frames, info) = FindFrames(file);
        var frame = new MpegFrame(file);
        frame.MoveTo(frames[0]);
        if (frame.SampleRate == WronglyDecodedRate)
        {
            throw new InvalidDataException($"MPEG sound at {WronglyDecodedRate} Hz cannot be played.");
        }

        if (info.Frames is { } stated && frames.Count < stated - MostMissingFrames)
        {
            throw new InvalidDataException("The MPEG sound is incomplete.");
        }

        // Only what the encoder noted is taken off. A file that does not say is left as it comes, as other players leave
        // it, and so are layers I and II: a chart made beside any of them then fits.
        var (skip, trim) = frame.Layer == MpegLayer.LayerIII && info.Delay is { } delay
            ? (DecoderDelay + delay, Math.Max(0, info.Padding - DecoderDelay))
            : (0, 0);
        var channels = frame.Channels;
        var (skipped, kept) = (skip * channels, Math.Max(0, (long)frames.Count * frame.SampleCount - skip - trim) * channels);
        var collector = new SampleCollector(channels, frame.SampleRate, kept);
        var decoder = new MpegFrameDecoder();
        if (frame.Layer == MpegLayer.LayerIII)
        {
            ShortWindowTable.Mend(decoder, frame);
        }

        var block = new float[2 * 1152];
        long at = 0;
        foreach (var offset in frames)
        {
            frame.MoveTo(offset);
            var count = frame.SampleCount * channels;
            try
            {
                // A frame whose data begins in frames that were not read gives nothing.
                if (decoder.DecodeFrame(frame, block, 0) != count)
                {
                    Array.Clear(block);
                }
            }
            catch (Exception error) when (error is InvalidDataException or IndexOutOfRangeException or ArgumentException)
            {
                // The codec meets a damaged frame with whatever its arithmetic runs into.
                decoder.Reset();
                Array.Clear(block);
            }

            // Silence in place of a frame that cannot be decoded keeps the rest in time.
            var from = (int)Math.Clamp(skipped - at, 0, count);
            var to = (int)Math.Clamp(skipped + kept - at, from, count);
            collector.Add(block.AsSpan(from, to - from));
            at += count;
        }

        return collector.Finish();
    }

    /// <summary>The offsets of the frames of sound, and what the encoder said of them in a frame of its own first.</summary>
    private static (List<int> Frames, EncoderInfo Info) FindFrames(byte[] file)
    {
        var (frame, first) = (new MpegFrame(file), new MpegFrame(file));
        var start = SkipTags(file, 0);
        var at = Find(file, start, frame, null);
        if (at < 0)
        {
            throw new InvalidDataException("The file holds no MPEG sound, or only sound of a free format, which is not played.");
        }

        first.MoveTo(at);
        var info = EncoderInfo.Read(file.AsSpan(at, first.FrameLength), first);

        // What looked like the first frame may lie in junk that happens to end where the sound begins: the encoder's own
        // frame comes before any frame of sound, and the first frame of sound has all its data in itself.
        while (!info.IsFrameOfItsOwn && frame.MoveTo(SkipTags(file, at + first.FrameLength)) && frame.Continues(first))
        {
            var next = EncoderInfo.Read(file.AsSpan(frame.Offset, frame.FrameLength), frame);
            var isJunk = next.IsFrameOfItsOwn
                || (at > start && frame.Layer == MpegLayer.LayerIII && MainDataBegin(first) > 0 && MainDataBegin(frame) == 0);
            if (!isJunk)
            {
                break;
            }

            (info, at) = (next, frame.Offset);
            first.MoveTo(at);
        }

        List<int> frames = info.IsFrameOfItsOwn ? [] : [at];
        at += first.FrameLength;
        while (at < file.Length)
        {
            if (frame.MoveTo(at) && frame.Continues(first))
            {
                frames.Add(at);
                at += frame.FrameLength;
            }
            else if (SkipTags(file, at) is var past && past > at)
            {
                at = past;
            }
            else if ((at = Find(file, at + 1, frame, first)) < 0)
            {
                break;
            }
        }

        return frames.Count > 0 ? (frames, info) : throw new InvalidDataException("The MPEG sound has no frame of sound.");
    }

    /// <summary>
    /// The next frame from there that the frames after it confirm, or that they follow to the end of the file, past tags;
    /// minus one if there is none. Junk holds false frame headers, and now and then two in a row, but not a run of them.
    /// </summary>
    private static int Find(byte[] file, int from, MpegFrame frame, MpegFrame? stream)
    {
        var next = new MpegFrame(file);
        for (var at = Math.Max(from, 0); at <= file.Length - 4; at++)
        {
            // A tag holds no sound, but may hold what looks like it, in a picture.
            if (SkipTags(file, at) is var past && past > at)
            {
                at = past - 1;
                continue;
            }

            if (file[at] != 0xFF || !frame.MoveTo(at) || (stream is not null && !frame.Continues(stream)))
            {
                continue;
            }

            var (end, confirmed) = (at + frame.FrameLength, 0);
            while (confirmed < ConfirmingFrames && (end = SkipTags(file, end)) < file.Length && next.MoveTo(end) && next.Continues(frame))
            {
                (end, confirmed) = (end + next.FrameLength, confirmed + 1);
            }

            // The older kind of tag is always last, and as long.
            if (confirmed == ConfirmingFrames || end == file.Length
                || (end == file.Length - Id3v1Size && file.AsSpan(end).StartsWith("TAG"u8)))
            {
                return at;
            }
        }

        return -1;
    }

    /// <summary>How many bytes before a layer III frame its data begins, in frames before it.</summary>
    private static int MainDataBegin(MpegFrame frame)
    {
        frame.Reset();
        var bytes = frame.ReadBits(frame.Version == MpegVersion.Version1 ? 9 : 8);
        frame.Reset();
        return bytes;
    }

    /// <summary>Past the ID3 tags that lie there, one after another; where it starts if there are none.</summary>
    private static int SkipTags(byte[] file, int at)
    {
        while (file.Length - at >= Id3HeaderSize && file.AsSpan(at).StartsWith("ID3"u8))
        {
            var size = file.AsSpan(at + 6, 4);
            if ((size[0] | size[1] | size[2] | size[3]) >= 0x80)
            {
                break;
            }

            var length = Id3HeaderSize + (size[0] << 21 | size[1] << 14 | size[2] << 7 | size[3]);
            length += (file[at + 5] & Id3FooterFlag) != 0 ? Id3HeaderSize : 0;
            at = (int)Math.Min(file.Length, (long)at + length);
        }

        return at;
    }

    /// <summary>What an encoder notes in a frame of its own that opens the sound: how many frames follow, and its delay.</summary>
    private readonly record struct EncoderInfo(bool IsFrameOfItsOwn, int? Frames = null, int? Delay = null, int Padding = 0)
    {
        private const int FramesFlag = 1;
        private const int BytesFlag = 2;
        private const int TableFlag = 4;
        private const int QualityFlag = 8;
        private const int TableSize = 100;

        /// <summary>Where the name of the encoder is followed by its delay and padding, twelve bits each.</summary>
        private const int DelayAt = 21;

        public static EncoderInfo Read(ReadOnlySpan<byte> frame, MpegFrame header)
        {
            if (frame.Length >= 40 && frame.Slice(36, 4).SequenceEqual("VBRI"u8))
            {
                return new(IsFrameOfItsOwn: true);
            }

            // It lies where the side information of a frame of sound would end.
            var at = 4 + (header.Version == MpegVersion.Version1
                ? header.Channels == 1 ? 17 : 32
                : header.Channels == 1 ? 9 : 17);
            if (frame.Length < at + 8 || !(frame.Slice(at, 4).SequenceEqual("Xing"u8) || frame.Slice(at, 4).SequenceEqual("Info"u8)))
            {
                return new(IsFrameOfItsOwn: false);
            }

            var flags = BinaryPrimitives.ReadInt32BigEndian(frame[(at + 4)..]);
            at += 8;
            int? frames = null;
            if ((flags & FramesFlag) != 0 && frame.Length >= at + 4)
            {
                frames = BinaryPrimitives.ReadInt32BigEndian(frame[at..]);
                at += 4;
            }

            at += ((flags & BytesFlag) != 0 ? 4 : 0) + ((flags & TableFlag) != 0 ? TableSize : 0) + ((flags & QualityFlag) != 0 ? 4 : 0);
            if (frame.Length < at + DelayAt + 3 || !NotesDelay(frame.Slice(at, 4)))
            {
                return new(IsFrameOfItsOwn: true, frames);
            }

            var delay = frame[at + DelayAt] << 4 | frame[at + DelayAt + 1] >> 4;
            var padding = (frame[at + DelayAt + 1] & 15) << 8 | frame[at + DelayAt + 2];
            return new(IsFrameOfItsOwn: true, frames, delay, padding);
        }

        /// <summary>Whether the encoder of that name follows it with its delay.</summary>
        private static bool NotesDelay(ReadOnlySpan<byte> name) =>
            name.SequenceEqual("LAME"u8) || name.SequenceEqual("Lavc"u8) || name.SequenceEqual("Lavf"u8);
    }
}
