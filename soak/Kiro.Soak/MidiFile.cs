using System.Security.Cryptography;
using System.Text;

namespace Kiro.Soak;

/// <summary>A MIDI file for the soak, and sealing as note-content files are.</summary>
internal static class MidiFile
{
    private const string PassPhrase = "a pass phrase for the soak";
    private const string Salt = "0102030405060708";
    private const int KeyBytes = 32;
    private const int IvBytes = 16;
    private const int Iterations = 1000;

    /// <summary>The deployment settings that hold the key.</summary>
    public static string Settings => $$"""{ "noteContentPassPhrase": "{{PassPhrase}}", "noteContentSalt": "{{Salt}}" }""";

    /// <summary>One track called "lead": a held note, one without length, and another held note.</summary>
    public static byte[] Lead() => Midi.File(
        "00 FF0304 6C656164  00 FF5103 061A80  8740 906064  8170 806000  00 906664  00 806600  00 906764  8170 806700"
            + Midi.EndOfTrack);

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
}
