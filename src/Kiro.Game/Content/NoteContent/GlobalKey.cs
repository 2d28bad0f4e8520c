/*
 * Reads the pass phrase and salt that CryptoHelper derives its key and IV from, and throws on an
 * unusable setting before any decryption starts.
 */
namespace Orvalis.Content;

/// <summary>The key material of note-content files, from the deployment settings.</summary>
public static class GlobalKey
{
    /// <summary>
    /// Counted in bytes; the setting spells each as two digits, hence 16.
    /// </summary>
    private const int SaltBytes = 8;

    public static string GetMidiKey() => Deployment.Text("noteContentPassPhrase") is { Length: > 0 } passPhrase
        ? passPhrase
        : throw new InvalidOperationException("The setting noteContentPassPhrase is empty.");

    internal static byte[] GetSalt() =>
        Deployment.Text("noteContentSalt") is { Length: SaltBytes * 2 } hex && hex.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(hex)
            : throw new InvalidOperationException($"The setting noteContentSalt must be {SaltBytes * 2} hexadecimal digits.");
}
