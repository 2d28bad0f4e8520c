namespace Kiro.Engine;

/// <summary>
/// Keeps a second copy of the game from overwriting the first one's progress. The system lets go of it on a crash.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>The system's error for a file that someone else has locked.</summary>
    private static int InUseCode =>
        OperatingSystem.IsWindows() ? unchecked((int)0x8007_0020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// Null when another copy has the folder. A folder that cannot be written to needs no lock, and counts as taken.
    /// Taking it clears away what a killed run left half written.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = AtomicFile.Open(Path.Join(folder, "lock"), FileAccess.Read, FileShare.None);
            AtomicFile.RemoveDrafts(folder);
            return new(held);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return error.HResult == InUseCode ? null : new(held);
        }
    }

    public void Dispose() => file?.Dispose();
}
