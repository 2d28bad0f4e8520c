namespace Kiro.Engine;

/// <summary>The folder that the game may write to. It may still be read-only or full.</summary>
public static class DataFolder
{
    public static string Path => World.Current.Host.DataFolder;

    public static string PathOf(string relativePath) => System.IO.Path.Join(Path, relativePath);

    /// <summary>
    /// Where a game keeps its data. Linux's rule puts it under <paramref name="xdgDataHome"/> where that is set, and
    /// otherwise in the system's folder for such data. Windows and macOS keep to the system's folder however the game
    /// was started, since an application opened from the Finder or the desktop sees none of a terminal's variables;
    /// but data that an earlier version kept under <paramref name="xdgDataHome"/> there stays where it is, so that an
    /// update finds the player's record.
    /// </summary>
    public static string For(string folderName, string? xdgDataHome, string systemFolder, bool followsXdg)
    {
        var underXdg = xdgDataHome is { } home && System.IO.Path.IsPathRooted(home) ? System.IO.Path.Join(home, folderName) : null;
        return underXdg is not null && (followsXdg || Directory.Exists(underXdg))
            ? underXdg
            : System.IO.Path.Join(systemFolder, folderName);
    }
}
