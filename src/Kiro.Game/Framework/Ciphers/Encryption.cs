using System.Security.Cryptography;
using System.Text;

namespace Kiro.Game;

/// <summary>
/// The text cipher: AES-128 in CBC mode, written as Base64. The key doubles as the initialisation vector, which stored texts
/// depend on, so it keeps a save from casual editing and no more.
/// </summary>
public static class Encryption
{
    private const int KeyBytes = 16;

    /// <summary>Encrypting cannot fail, so <paramref name="result"/> is never called.</summary>
    public static string Encrypt(string plainText, string key, Action<bool>? result = null) =>
        Encrypt(Encoding.UTF8.GetBytes(plainText), key, result);

    /// <inheritdoc cref="Encrypt(string, string, Action{bool}?)"/>
    public static string Encrypt(byte[] plainBytes, string key, Action<bool>? result = null)
    {
        using var cipher = GetRijndaelManaged(key);
        return Convert.ToBase64String(Encrypt(plainBytes, cipher));
    }

    public static byte[] Encrypt(byte[] plainBytes, Aes cipher) => cipher.EncryptCbc(plainBytes, cipher.IV, cipher.Padding);

    public static string EncryptNetworkMessage(string plainText, string key) => Encrypt(plainText, key);

    public static string EncryptWithChecksum(string plainText, string key) =>
        Encrypt($"{GetMD5Hash(plainText)},{plainText}", key);

    /// <summary>The plain text, or "" on failure. <paramref name="result"/> hears the outcome once.</summary>
    public static string Decrypt(string encryptedText, string key, Action<bool>? result = null)
    {
        var plainText = TryDecrypt(encryptedText, key, reason => Log.Warning("Decode Exception: " + reason));
        result?.Invoke(plainText != null);
        return plainText ?? "";
    }

    public static byte[] Decrypt(byte[] encryptedData, Aes cipher) => cipher.DecryptCbc(encryptedData, cipher.IV, cipher.Padding);

    public static string DecryptNetworkMessage(string encryptedText, string key) =>
        TryDecrypt(encryptedText, key, reason => Log.Error("Decode Exception:" + reason)) ?? "";

    public static bool DecryptWithChecksum(string encryptedText, string key, out string? result)
    {
        var parts = Decrypt(encryptedText, key).Split(',', 2);
        result = parts is [var checksum, var text] && checksum == GetMD5Hash(text) ? text : null;
        return result != null;
    }

    /// <summary>A cipher whose key is the text's UTF-8 bytes, cut or zero-filled to 16. The caller disposes it.</summary>
    public static Aes GetRijndaelManaged(string secretKey)
    {
        var key = Encoding.UTF8.GetBytes(secretKey);
        Array.Resize(ref key, KeyBytes);
        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        cipher.Key = key;
        cipher.IV = key;
        return cipher;
    }

    public static string GetMD5Hash(string plainText) => GetMD5Hash(Encoding.UTF8.GetBytes(plainText));

    public static string GetMD5Hash(byte[] plainBytes) => Convert.ToHexString(MD5.HashData(plainBytes));

    private static string? TryDecrypt(string encryptedText, string key, Action<string> onFailure)
    {
        try
        {
            using var cipher = GetRijndaelManaged(key);
            return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(encryptedText), cipher));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            onFailure(e.Message);
            return null;
        }
    }
}
