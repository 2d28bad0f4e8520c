namespace Kiro.Engine;

/// <summary>The read-only folder of shipped assets.</summary>
public static class ContentFolder
{
    public static string Path => World.Current.Host.ContentFolder;

    /// <summary>
    /// The assets of a program in <paramref name="programFolder"/>: the folder beside it, or, in a macOS application
    /// bundle, where the program sits in Contents/MacOS, the bundle's Contents/Resources.
    /// </summary>
    public static string Beside(string programFolder)
    {
        var beside = System.IO.Path.Join(programFolder, "assets");
        var folder = new DirectoryInfo(programFolder);
        if (Directory.Exists(beside) || folder is not { Name: "MacOS", Parent: { Name: "Contents" } contents })
        {
            return beside;
        }

        var inBundle = System.IO.Path.Join(contents.FullName, "Resources", "assets");
        return Directory.Exists(inBundle) ? inBundle : beside;
    }

    /// <summary>The full path of a shipped file; null, and logged, for a path that leads out of the folder.</summary>
    public static string? PathOf(string relativePath)
    {
        var path = SafePath.Inside(Path, relativePath);
        if (path is null)
        {
            Log.Error($"\"{relativePath}\" is not a path inside the content folder.");
        }

        return path;
    }

    /// <summary>A shipped file; null, and logged, when it cannot be read.</summary>
    public static AssetFile? Read(string relativePath) => PathOf(relativePath) is { } path ? ReadFile(path) : null;

    /// <summary>The full paths of a folder's files, in order of name; none when there is no such folder.</summary>
    public static string[] List(string relativeFolder) => PathOf(relativeFolder) is { } folder && Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The readable files of a folder, in order of name.</summary>
    public static AssetFile[] ReadAll(string relativeFolder) => [.. List(relativeFolder).Select(ReadFile).OfType<AssetFile>()];

    private static AssetFile? ReadFile(string path)
    {
        try
        {
            return new AssetFile(System.IO.Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"An asset cannot be read. {error.Message}");
            return null;
        }
    }
}
