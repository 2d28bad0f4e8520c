using System.Text;

namespace Kiro.Game;

/// <summary>File operations; a relative path means one in the data folder. A failure is logged and gives null or false.</summary>
public static class FileUtilities
{
    public const bool IS_ENCYPT_GAME = true;

    /// <summary>Without the setting, each installation has a key of its own.</summary>
    private static string PassKey => Deployment.Text("saveDataKey") is { Length: > 0 } key ? key : Device.Id;

    public static string GetWritableFolder() => DataFolder.Path;

    public static string GetWritablePath(string relativeFilePath) => DataFolder.PathOf(relativeFilePath);

    /// <summary>Creates the file's folder on the way.</summary>
    public static bool IsFileExist(string? filePath, bool isAbsolutePath = false) => Try(filePath, isAbsolutePath, path =>
    {
        new FileInfo(path).Directory?.Create();
        return File.Exists(path);
    });

    public static byte[]? LoadFile(string? filePath, bool isAbsolutePath = false) =>
        Try(filePath, isAbsolutePath, path => File.Exists(path) ? File.ReadAllBytes(path) : null);

    public static string[]? LoadTextFile(string? filePath, bool isAbsolutePath = false) =>
        Try(filePath, isAbsolutePath, path => File.Exists(path) ? File.ReadAllLines(path) : null);

    /// <summary>Replaces the file in one step, and gives its full path.</summary>
    public static string? SaveFile(byte[] bytes, string? filePath, bool isAbsolutePath = false, bool isSaveResource = false) =>
        Try(filePath, isAbsolutePath, path =>
        {
            AtomicFile.Write(path, bytes);
            return path;
        });

    public static string? SaveTextFile(
        IEnumerable<string> strings, string? filePath, bool isAbsolutePath = false, bool isSaveResource = false) =>
        SaveFile(Encoding.UTF8.GetBytes(string.Concat(strings.Select(line => line + "\n"))), filePath, isAbsolutePath);

    /// <summary><see cref="SaveFile"/> to a full path, for worker threads.</summary>
    public static string? SaveFileOtherThread(byte[] bytes, string? filePath) => SaveFile(bytes, filePath, isAbsolutePath: true);

    /// <summary>True when there was a file to delete.</summary>
    public static bool DeleteFile(string? filePath, bool isAbsolutePath = false) => Try(filePath, isAbsolutePath, path =>
    {
        if (!File.Exists(path))
        {
            return false;
        }

        File.Delete(path);
        return true;
    });

    public static string[]? GetFiles(string? directoryPath, bool isAbsolutePath = false) =>
        Try(directoryPath, isAbsolutePath, path => Directory.Exists(path) ? Directory.GetFiles(path) : null);

    /// <summary>Makes a folder inside the data folder. With <paramref name="replace"/>, one that exists is emptied.</summary>
    public static bool CreateDirectory(string folder, bool replace = false)
    {
        // Replacing "" or ".." would wipe the player's progress, or worse.
        if (SafePath.Inside(DataFolder.Path, folder) is not { } fullPath)
        {
            Log.Error($"\"{folder}\" is not a folder inside the data folder.");
            return false;
        }

        return Try(fullPath, isAbsolutePath: true, path =>
        {
            if (replace && Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            return Directory.CreateDirectory(path).Exists;
        });
    }

    public static string EncodeData(string rawText) => IS_ENCYPT_GAME ? Encryption.Encrypt(rawText, PassKey) : rawText;

    /// <summary>A text that does not decrypt comes back unchanged.</summary>
    public static string DecodeData(string encodeText)
    {
        var decrypted = true;
        var text = IS_ENCYPT_GAME ? Encryption.Decrypt(encodeText, PassKey, success => decrypted = success) : encodeText;
        return decrypted ? text : encodeText;
    }

    private static T? Try<T>(string? path, bool isAbsolutePath, Func<string, T?> operation)
    {
        try
        {
            return string.IsNullOrEmpty(path) ? default : operation(isAbsolutePath ? path : GetWritablePath(path));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"{path} cannot be read or written. {error.Message}");
            return default;
        }
    }
}
