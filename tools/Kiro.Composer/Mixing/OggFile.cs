using OggVorbisEncoder;

namespace Kiro.Composer;

/// <summary>Encodes Ogg Vorbis whose first decoded sample is the sound's first sample.</summary>
public static class OggFile
{
    private const float Quality = 0.25f;

    /// <summary>The encoder swallows this many samples first, which would put the music 23 ms ahead of the notes.</summary>
    private const int Swallowed = 1024;

    /// <summary>Any number will do, as long as it is the same on every build.</summary>
    private const int StreamSerial = 1;

    private const int Chunk = 1024;

    public static byte[] Encode(Stereo sound, bool loops)
    {
        var info = VorbisInfo.InitVariableBitRate(2, Signal.Rate, Quality);
        var ogg = new OggStream(StreamSerial);
        using var file = new MemoryStream();
        void WritePages(bool force)
        {
            while (ogg.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }

        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        void WritePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out var packet))
            {
                ogg.PacketIn(packet);
                WritePages(force: false);
            }
        }

        // What comes before a loop is its own end.
        var padded = Array.ConvertAll<float[], float[]>(
            sound.Channels, channel => [.. loops ? channel[^Swallowed..] : new float[Swallowed], .. channel]);
        for (var start = 0; start < padded[0].Length; start += Chunk)
        {
            encoder.WriteData(padded, Math.Min(Chunk, padded[0].Length - start), start);
            WritePackets();
        }

        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();
    }
}
