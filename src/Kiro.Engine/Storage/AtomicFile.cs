namespace Kiro.Engine;

/// <summary>
/// How the game writes its own files. None is ever written through a link that someone left in its place, which would
/// have the game write wherever the link points: a file is made anew under a name of its own beside its place, which
/// nothing can have linked, and then moved onto its place, and a move replaces a link there rather than following it.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces a file, or a link in its place, creating its folder. A kill or a full disk at any moment leaves the old
    /// content or the new, whole. Any thread may call this.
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

            // Windows moves nothing onto a link to a folder, so that link goes first; what it points at stays as it is.
            if (Directory.Exists(path) && IsLink(path))
            {
                Directory.Delete(path);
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

    /// <summary>
    /// Opens a file, making it and its folder when there are none. A link in its place is first replaced by an empty file,
    /// as <see cref="Write"/> replaces one, so that the file is the game's own and stays in its folder.
    /// </summary>
    /// <exception cref="IOException">A link came back in the file's place while it was being opened.</exception>
    public static FileStream Open(string path, FileAccess access, FileShare share)
    {
        if (IsLink(path))
        {
            Write(path, []);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.OpenOrCreate, access, share, bufferSize: 0);

        // Only a link left in the moment between the two looks is followed, and opening writes nothing into it.
        if (IsLink(path))
        {
            stream.Dispose();
            throw new IOException($"{Path.GetFileName(path)} keeps being replaced by a link, so it is not used.");
        }

        return stream;
    }

    /// <summary>
    /// Makes a folder of the game's own. A link in its place goes first, and what it points at stays as it is, so that the
    /// files written in the folder stay in it.
    /// </summary>
    /// <returns>The folder's path.</returns>
    public static string Folder(string path)
    {
        if (IsLink(path))
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }
            else
            {
                File.Delete(path);
            }
        }

        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>A symbolic link, or on Windows a junction too.</summary>
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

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
