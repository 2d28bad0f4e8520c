using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kiro.Soak;

/// <summary>MIDI files written from tracks given as hexadecimal bytes, and sealed as note-content files are.</summary>
internal static class MidiFile
{
    private const string PassPhrase = "a pass phrase for the soak";
    private const string Salt = "0102030405060708";
    private const string EndOfTrack = " 00 FF2F00";
    private const int KeyBytes = 32;
    private const int IvBytes = 16;
    private const int Iterations = 1000;

    /// <summary>The deployment settings that hold the key.</summary>
    public static string Settings => $$"""{ "noteContentPassPhrase": "{{PassPhrase}}", "noteContentSalt": "{{Salt}}" }""";

    /// <summary>Three tracks that hold every kind of event, running status and a text of 200 bytes.</summary>
    public static byte[] EveryKind() => File(
        "00 FF000200 01  00 FF5103 061A80  00 FF5804 04021808  00 FF5902 0100  00 FF5405 0102030405  00 FF018148"
            + string.Concat(Enumerable.Repeat("61", 200)) + "00 FF0201 63  8360 FF5103 07A120" + EndOfTrack,
        "00 FF0304 6C656164  00 C005  00 B00764  00 F003 7E01F7  00 903C64  60 3E50  60 3C00  8170 803E40  00 E00060  00 A03C10"
            + "00 D020  00 FF0501 6C  00 FF0601 6D  00 FF7F02 0102" + EndOfTrack,
        "00 FF2001 09  00 C910  30 992464  818000 892400" + EndOfTrack);

    /// <summary>One track called "lead": a held note, one without length, and another held note.</summary>
    public static byte[] Lead() => File(
        "00 FF0304 6C656164  00 FF5103 061A80  8740 906064  8170 806000  00 906664  00 806600  00 906764  8170 806700"
            + EndOfTrack);

    /// <summary>Encrypts a file as scripts/encrypt-note-content does, with the key of <see cref="Settings"/>.</summary>
    public static byte[] Seal(byte[] midi)
    {
        var password = SHA256.HashData(Encoding.UTF8.GetBytes(PassPhrase));
        var salt = Convert.FromHexString(Salt);
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + IvBytes);
        using var cipher = Aes.Create();
        cipher.Key = derived[..KeyBytes];
        return cipher.EncryptCbc(midi, derived[KeyBytes..]);
    }

    /// <summary>A file of 480 ticks to the quarter note.</summary>
    private static byte[] File(params string[] tracks) =>
        [.. "MThd"u8, .. Hex($"00000006 0001 {tracks.Length:X4} 01E0"), .. tracks.Select(Hex).SelectMany(Chunk)];

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));

    private static byte[] Chunk(byte[] track)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Length);
        return [.. "MTrk"u8, .. length, .. track];
    }
}
