using System.Buffers.Binary;

namespace Kiro.Testing;

/// <summary>Writes MIDI files from tracks given as hexadecimal bytes.</summary>
public static class Midi
{
    public const string EndOfTrack = " 00 FF2F00";

    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>A file of 480 ticks to the quarter note.</summary>
    public static byte[] File(params string[] tracks) =>
        [.. "MThd"u8, .. Hex($"00000006 0001 {tracks.Length:X4} 01E0"), .. tracks.Select(Hex).SelectMany(Chunk)];

    /// <summary>Three tracks that hold every kind of event, running status and a text of 200 bytes.</summary>
    public static byte[] EveryKind() => File(
        "00 FF000200 01  00 FF5103 061A80  00 FF5804 04021808  00 FF5902 0100  00 FF5405 0102030405  00 FF018148"
            + string.Concat(Enumerable.Repeat("61", 200)) + "00 FF0201 63  8360 FF5103 07A120" + EndOfTrack,
        "00 FF0304 6C656164  00 C005  00 B00764  00 F003 7E01F7  00 903C64  60 3E50  60 3C00  8170 803E40  00 E00060  00 A03C10"
            + "00 D020  00 FF0501 6C  00 FF0601 6D  00 FF7F02 0102" + EndOfTrack,
        "00 FF2001 09  00 C910  30 992464  818000 892400" + EndOfTrack);

    /// <summary>Every prefix of the bytes, then copies with one to three bytes changed at random.</summary>
    public static IEnumerable<byte[]> Damaged(byte[] whole, int mutations)
    {
        var random = new Random(7);
        var prefixes = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        return prefixes.Concat(Enumerable.Range(0, mutations).Select(i =>
        {
            byte[] copy = [.. whole];
            for (var changes = i % 3; changes >= 0; changes--)
            {
                copy[random.Next(copy.Length)] = (byte)random.Next(256);
            }

            return copy;
        }));
    }

    private static byte[] Chunk(byte[] track)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Length);
        return [.. "MTrk"u8, .. length, .. track];
    }
}
