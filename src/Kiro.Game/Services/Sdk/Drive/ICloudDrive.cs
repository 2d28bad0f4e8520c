namespace Kiro.Game;

/// <summary>A cloud drive. Answers come on the main thread in a later frame; a request that fails is never answered.</summary>
public interface ICloudDrive
{
    /// <param name="query">Which files to list, such as <c>('songs' in parents)</c>.</param>
    void List(string query, string space, Action<List<DriveFile>> onListed);

    /// <summary>Converts a document of the drive, such as a spreadsheet, and answers with the converted content.</summary>
    void Export(string fileId, string mimeType, Action<DriveFile> onExported);

    void Download(string fileId, Action<DriveFile> onDownloaded);
}
