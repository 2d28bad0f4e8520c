using System.Diagnostics.CodeAnalysis;

namespace Kiro.Game;

/// <summary>Lists files on the device: under the shared storage on Android, under the current directory elsewhere.</summary>
public class SearchLocalFileBase : NFramework.Internal.SingletonMono<SearchLocalFileBase>
{
    /// <summary>Folders of the system and of other apps, which the pattern search stays out of.</summary>
    private static readonly string[] SkippedFolderPrefixes = [".", "com.", "_", "Android"];

    /// <summary>What the pattern search has found so far.</summary>
    public List<string>? filesList;

    private string _searchFilter = "";
    private string? _rootAndroidPath;
    private string[] _fileExtensions = [];

    [MemberNotNullWhen(true, nameof(_rootAndroidPath))]
    public bool isSetupAndroidVAriable => _rootAndroidPath != null;

    private string Root
    {
        get
        {
            if (!isSetupAndroidVAriable)
            {
                SetupAndroidVariables();
            }

            return IsAndroidPlatform() ? _rootAndroidPath : Directory.GetCurrentDirectory();
        }
    }

    [MemberNotNull(nameof(_rootAndroidPath))]
    public void SetupAndroidVariables() => _rootAndroidPath = GetAndroidExternalFilesDir();

    public string GetAndroidExternalFilesDir()
    {
        if (!IsAndroidPlatform())
        {
            return "";
        }

        try
        {
            var storage = JavaBridge.Class("android.os.Environment").Call<JavaObject>("getExternalStorageDirectory");
            return storage.Call<string>("getAbsolutePath");
        }
        catch (Exception e)
        {
            Log.Warning("Error fetching native Android external storage dir: " + e.Message);
            return Directory.GetCurrentDirectory();
        }
    }

    public bool IsAndroidPlatform() => PlatformUtils.IsAndroid;

    public bool IsWindowsPlatform() => PlatformUtils.IsEditor && OperatingSystem.IsWindows();

    public bool IsMacOsPlatform() => PlatformUtils.IsEditor && OperatingSystem.IsMacOS();

    public bool IsTopLevelReached(string curPath) => ParentOf(curPath) == (IsAndroidPlatform() ? ParentOf(Root) : null);

    public void SetSearchFilter(string searchFilter) => _searchFilter = searchFilter;

    public List<string> BuildDirectories(string curPath) => [.. Directory.GetDirectories(curPath)];

    /// <summary>The folder's own files that match any extension of the last search, and the name filter.</summary>
    public List<string> BuildFiles(string curPath)
    {
        var extensions = Array.FindAll(_fileExtensions, extension => !string.IsNullOrEmpty(extension));
        return ApplyFileSearchFilter(Directory.GetFiles(curPath)
            .Where(file => extensions.Length == 0 || extensions.Any(extension => ExtensionContains(file, extension))));
    }

    public List<string> ApplyFileExtentionFilter(IEnumerable<string> files, string sExt) =>
        [.. files.Where(file => !string.IsNullOrEmpty(file) && ExtensionContains(file, sExt))];

    public List<string> ApplyFileSearchFilter(IEnumerable<string> files) =>
        [.. files.Where(file => !string.IsNullOrEmpty(file) && Contains(Path.GetFileName(file), _searchFilter))];

    public bool CompatibleFileExtension(string file) =>
        _fileExtensions.Length == 0 || _fileExtensions.Any(extension => file.EndsWith("." + extension, StringComparison.Ordinal));

    public List<string> SearchLocalFileWithPath(string curPath, bool includeSubFolder) => includeSubFolder
        ? [.. BuildFiles(curPath), .. BuildDirectories(curPath).SelectMany(folder => SearchLocalFileWithPath(folder, true))]
        : BuildFiles(curPath);

    /// <summary>Every file whose extension contains one of these; all files when there are none.</summary>
    public List<string> SearchAllLocalFilesWithExtention(IEnumerable<string>? fileExtensions)
    {
        _fileExtensions = [.. fileExtensions ?? []];
        return SearchLocalFileWithPath(Root, includeSubFolder: true);
    }

    /// <summary>Every file that matches a wildcard pattern, in the file system's order.</summary>
    public List<string> SearchAllLocalFilesWithExtention2(string searchPattern) =>
        [.. Directory.GetFiles(Root, searchPattern, SearchOption.AllDirectories)];

    /// <summary>The files that match a wildcard pattern outside system folders, in natural order.</summary>
    public List<string> SearchAllLocalFilesWithExtention3(string searchPattern)
    {
        filesList = [];
        SearchLocalFileWithPath2(Root, searchPattern, includeSubFolder: true);
        filesList.Sort(new AlphanumComparatorFast());
        return filesList;
    }

    /// <summary>Adds to <see cref="filesList"/>. A subfolder that cannot be read ends the walk of its level.</summary>
    public void SearchLocalFileWithPath2(string? curPath, string searchPattern, bool includeSubFolder)
    {
        if (string.IsNullOrWhiteSpace(curPath))
        {
            return;
        }

        (filesList ??= []).AddRange(Directory.GetFiles(curPath, searchPattern));
        if (!includeSubFolder)
        {
            return;
        }

        try
        {
            foreach (var folder in BuildDirectories(curPath).Where(folder => !IsSkipped(Path.GetFileName(folder))))
            {
                SearchLocalFileWithPath2(folder, searchPattern, includeSubFolder: true);
            }
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Error("Get Local Files Exception: " + e.Message);
        }
    }

    protected override void OnFirstFrame() => SetupAndroidVariables();

    private static string? ParentOf(string path) => new DirectoryInfo(path).Parent?.FullName;

    private static bool IsSkipped(string folderName) =>
        SkippedFolderPrefixes.Any(prefix => folderName.StartsWith(prefix, StringComparison.Ordinal));

    private static bool ExtensionContains(string file, string part) => Contains(Path.GetExtension(file), part);

    private static bool Contains(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);
}
