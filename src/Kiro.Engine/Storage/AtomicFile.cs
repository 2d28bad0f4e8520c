namespace Kiro.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file, creating its folder. A kill or a full disk at any moment leaves the old content or the new, whole.
    /// Any thread may call this.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }

            throw;
        }
    }

    /// <summary>Deletes the drafts that killed runs left in and below a folder. Nobody may be writing there.</summary>
    internal static void RemoveDrafts(string folder)
    {
        var below = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var file in Directory.GetFiles(folder, "*.tmp", below))
        {
            if (Guid.TryParseExact(Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.'), "N", out _))
            {
                File.Delete(file);
            }
        }
    }
}
