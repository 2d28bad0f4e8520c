namespace Kiro.Engine;

/// <summary>The folder that the game may write to. It may still be read-only or full.</summary>
public static class DataFolder
{
    public static string Path => World.Current.Host.DataFolder;

    public static string PathOf(string relativePath) => System.IO.Path.Join(Path, relativePath);
}
