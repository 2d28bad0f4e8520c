namespace Kiro.Engine;

public static class SafePath
{
    /// <summary>
    /// The full path of a name that came from outside, or null when it does not lie inside
    /// <paramref name="folder"/>.
    /// </summary>
    public static string? Inside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(relativePath.Replace('\\', '/'), root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
