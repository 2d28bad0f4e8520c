/*
 * Answers the game's drive requests from files in a local folder. List, Export and Download each
 * pass a read function to Answer, which runs it on the world's background runner and posts the
 * result to the ServiceLoop, so that the callback runs late in a frame. A refused request throws
 * InvalidDataException inside the read; Answer logs it and the callback is not called. The ids
 * that Describe gives out are paths relative to Root, and PathOf turns them back into full paths.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kiro.LocalServices;

/// <summary>
/// A cloud drive in a folder: the setting "driveFolder", or "drive" in the data folder. An id is a path within it, and a
/// tab-separated file stands for a spreadsheet.
/// </summary>
public sealed partial class LocalDrive(ServiceLoop loop) : ICloudDrive
{
    private const string SpreadsheetExtension = ".tsv";

    private static string Root => DataFolder.PathOf(Deployment.Text("driveFolder") is { Length: > 0 } folder ? folder : "drive");

    public void List(string query, string space, Action<List<DriveFile>> onListed) => Answer(onListed, () =>
    {
        // The query "('songs' in parents)", with or without its parentheses, gives the folder
        // "songs".
        if (space != "drive" || ParentQuery().Match(query) is not { Success: true } match)
        {
            throw new InvalidDataException($"It does not know the query {query} in the space {space}.");
        }

        var folderId = match.Groups["folder"].Value;
        var folder = folderId is "" or "root" ? Root : PathOf(folderId);
        // GetFiles does not enter subfolders, and ordinal order keeps the listing independent of
        // the machine's culture.
        return [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(Describe)];
    });

    public void Export(string fileId, string mimeType, Action<DriveFile> onExported) => Answer(onExported, () =>
    {
        var path = PathOf(fileId);
        if (!IsSpreadsheet(path) || mimeType != GoogleDriveContent.csvMimeType)
        {
            throw new InvalidDataException($"{fileId} cannot be exported as {mimeType}.");
        }

        // The row a, tab, b,c becomes a,"b,c". The query is lazy: the file is read by the Join
        // below, still within the try of Answer.
        var rows = File.ReadLines(path).Select(line => string.Join(',', line.Split('\t').Select(QuoteCell)));
        return Describe(path) with { MimeType = mimeType, Content = Encoding.UTF8.GetBytes(string.Join("\r\n", rows)) };
    });

    public void Download(string fileId, Action<DriveFile> onDownloaded) =>
        Answer(onDownloaded, () => Describe(PathOf(fileId)) with { Content = File.ReadAllBytes(PathOf(fileId)) });

    private static string PathOf(string id) =>
        SafePath.Inside(Root, id) ?? throw new InvalidDataException($"\"{id}\" is not on the drive.");

    private static bool IsSpreadsheet(string path) => path.EndsWith(SpreadsheetExtension, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Quotes are doubled inside a quoted cell, so that say "hi" becomes "say ""hi""". Cells
    /// without a comma or a quote stay as they are.
    /// </summary>
    private static string QuoteCell(string cell) =>
        cell.AsSpan().ContainsAny(',', '"') ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;

    private static DriveFile Describe(string path) => new(
        Path.GetRelativePath(Root, path),
        IsSpreadsheet(path) ? Path.GetFileNameWithoutExtension(path) : Path.GetFileName(path),
        Path.GetExtension(path).ToLowerInvariant() switch
        {
            SpreadsheetExtension => GoogleDriveContent.spreadSheetMimiType,
            ".csv" => GoogleDriveContent.csvMimeType,
            ".zip" => GoogleDriveContent.zipMimeType,
            ".mp3" => "audio/mpeg",
            ".ogg" => "audio/ogg",
            ".wav" => "audio/wav",
            ".mid" or ".midi" => "audio/midi",
            _ => "application/octet-stream",
        });

    [GeneratedRegex(@"^\(?'(?<folder>[^']*)' in parents\)?$")]
    private static partial Regex ParentQuery();

    /// <summary>
    /// Only the read runs under this catch. The callback runs later, under the guard of the loop.
    /// </summary>
    private void Answer<T>(Action<T> onDone, Func<T> read) => World.Current.Background.Run(() =>
    {
        try
        {
            var result = read();
            loop.Post(() => onDone(result));
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            Log.Error("The drive did not answer. " + error.Message);
        }
    });
}
