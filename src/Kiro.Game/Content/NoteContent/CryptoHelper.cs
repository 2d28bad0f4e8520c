using System.Security.Cryptography;
using System.Text;

namespace Orvalis.Content;

/// <summary>Opens note-content files: AES-256 in CBC mode, with no header and no check value.</summary>
public static class CryptoHelper
{
    private const int Iterations = 1000;
    private const int KeyBytes = 32;
    private const int IvBytes = 16;

    /// <inheritdoc cref="AES_Decrypt"/>
    public static byte[] DeCryptContentFile(byte[] bytesToBeDecrypted) =>
        AES_Decrypt(bytesToBeDecrypted, SHA256.HashData(Encoding.UTF8.GetBytes(GlobalKey.GetMidiKey())));

    /// <exception cref="CryptographicException">The bytes are cut short or damaged, or were made with another key.</exception>
    public static byte[] AES_Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            passwordBytes, GlobalKey.GetSalt(), Iterations, HashAlgorithmName.SHA1, KeyBytes + IvBytes);
        using var cipher = Aes.Create();
        cipher.Key = derived[..KeyBytes];
        return cipher.DecryptCbc(bytesToBeDecrypted, derived[KeyBytes..]);
    }
}
