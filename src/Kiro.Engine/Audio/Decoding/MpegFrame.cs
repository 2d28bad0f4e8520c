using NLayer;

namespace Kiro.Engine;

/// <summary>One frame of an MPEG sound, as the codec reads it: its header, then its bits, straight from the file.</summary>
internal sealed class MpegFrame(byte[] file) : IMpegFrame
{
    private static readonly int[][] BitRates =
    [
        [32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
        [32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
        [32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
        [32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
        [8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    ];

    private static readonly int[] SampleRates = [44100, 48000, 32000];

    private uint header;
    private int offset;
    private int bit;
    private int bits;

    public int Offset => offset;

    public int SampleRate => SampleRates[SampleRateIndex] / (Version switch
    {
        MpegVersion.Version1 => 1,
        MpegVersion.Version2 => 2,
        _ => 4,
    });

    public int SampleRateIndex => (int)(header >> 10) & 3;

    public int FrameLength => bits / 8;

    private int LengthInHeader => Layer == MpegLayer.LayerI
        ? (12 * BitRate / SampleRate + Padding) * 4
        : SampleCount / 8 * BitRate / SampleRate + Padding;

    public int BitRate => 1000 * BitRates[Version == MpegVersion.Version1 ? (int)Layer - 1 : Layer == MpegLayer.LayerI ? 3 : 4][
        BitRateIndex - 1];

    public MpegVersion Version => ((header >> 19) & 3) switch
    {
        3 => MpegVersion.Version1,
        2 => MpegVersion.Version2,
        _ => MpegVersion.Version25,
    };

    public MpegLayer Layer => (MpegLayer)(4 - ((header >> 17) & 3));

    public MpegChannelMode ChannelMode => (MpegChannelMode)((header >> 6) & 3);

    public int ChannelModeExtension => (int)(header >> 4) & 3;

    public int SampleCount => Layer switch
    {
        MpegLayer.LayerI => 384,
        MpegLayer.LayerIII when Version != MpegVersion.Version1 => 576,
        _ => 1152,
    };

    public int BitRateIndex => (int)(header >> 12) & 15;

    public bool IsCopyrighted => (header & 8) != 0;

    public bool HasCrc => (header & 0x1_0000) == 0;

    /// <summary>The checksum, where there is one, is not checked: a damaged frame is the codec's to meet.</summary>
    public bool IsCorrupted => false;

    public int Channels => ChannelMode == MpegChannelMode.Mono ? 1 : 2;

    private int Padding => (int)(header >> 9) & 1;

    /// <summary>
    /// Points at the frame whose header lies there. Returns false, and points nowhere, when the four bytes there open
    /// no frame or a frame that does not fit in the file.
    /// </summary>
    public bool MoveTo(int at)
    {
        header = 0;
        if (at < 0 || file.Length - at < 4)
        {
            return false;
        }

        var word = (uint)(file[at] << 24 | file[at + 1] << 16 | file[at + 2] << 8 | file[at + 3]);
        var isHeader = (word & 0xFFE0_0000) == 0xFFE0_0000
            && ((word >> 19) & 3) != 1
            && ((word >> 17) & 3) != 0
            && ((word >> 12) & 15) != 15
            && ((word >> 10) & 3) != 3;
        if (!isHeader)
        {
            return false;
        }

        header = word;
        offset = at;

        // A free format leaves each frame's size to be guessed from where the next begins: it is rare, and not read here.
        if (BitRateIndex == 0 || file.Length - at < LengthInHeader)
        {
            header = 0;
            return false;
        }

        bits = LengthInHeader * 8;

        Reset();
        return true;
    }

    /// <summary>Whether another frame belongs to the same stream as this one: its sound cannot change shape midway.</summary>
    public bool Continues(MpegFrame other) =>
        Version == other.Version && Layer == other.Layer && SampleRate == other.SampleRate && Channels == other.Channels;

    public void Reset() => bit = (4 + (HasCrc ? 2 : 0)) * 8;

    public int ReadBits(int bitCount)
    {
        if (bit + bitCount > bits)
        {
            throw new InvalidDataException("An MPEG frame ends before its data.");
        }

        if (bitCount == 8 && (bit & 7) == 0)
        {
            bit += 8;
            return file[offset + (bit >> 3) - 1];
        }

        var value = 0L;
        for (var left = bitCount; left > 0;)
        {
            var inByte = bit & 7;
            var taken = Math.Min(8 - inByte, left);
            var part = (file[offset + (bit >> 3)] >> (8 - inByte - taken)) & ((1 << taken) - 1);
            value = value << taken | (long)part;
            left -= taken;
            bit += taken;
        }

        return (int)value;
    }
}
