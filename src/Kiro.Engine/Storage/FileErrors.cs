namespace Kiro.Engine;

public static class FileErrors
{
    /// <summary>A missing, full or read-only place on disk: something to log and live with, not a fault in the code.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
