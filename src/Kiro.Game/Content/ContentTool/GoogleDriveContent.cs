/*
 * Lists one drive folder, sorts its files by MIME type, and then serves them by name from the
 * sorted lists. LoadFilesFromGoogleDrive has to finish first: until onListDone has filled the
 * lists, the lookups find nothing. Each Get method stores its callback and starts a drive request,
 * and the handler for that kind of file turns the content into text, a clip or bytes and passes it
 * on.
 */
namespace Kiro.Game;

/// <summary>
/// Offers a folder of a cloud drive as songs, table texts and sound-effect packs. List the folder first. Each kind of request
/// keeps one completion, which the next request of that kind replaces.
/// </summary>
public sealed class GoogleDriveContent : SingletonMono<GoogleDriveContent>
{
    /// <summary>Stands in the links of a song that lives on the drive.</summary>
    public const string GOOGLE_DRIVE_CONTENT_MARKER = "googleDriveContent";

    public const string csvMimeType = "text/csv";
    public const string spreadSheetMimiType = "application/vnd.google-apps.spreadsheet";
    /// <summary>
    /// A fragment, matched with Contains: it takes in audio/mpeg, and also audio/midi, which
    /// midiMimeType then rules out.
    /// </summary>
    public const string mp3MimeType = "audio";
    public const string midiMimeType = "mid";
    public const string zipMimeType = "application/x-zip-compressed";

    public string folderID = "";

    public List<DriveFile> fileList = [];
    public List<DriveFile> mp3FileList = [];
    public List<DriveFile> spreadSheetFileList = [];
    public List<DriveFile> csvFileList = [];
    public List<DriveFile> sfxZipFileList = [];

    /// <summary>
    /// The handlers read these fields when an answer arrives, not when the request is made, so an
    /// answer goes to whichever caller asked last for that kind.
    /// </summary>
    private Action<List<SongDataData>>? onLoadSongListDone;
    private Action<string>? onDownloadCSVDone;
    private Action<SoundClip>? onDownloadMp3Done;
    private Action<byte[]?>? onDownloadSFXDone;

    private static ICloudDrive Drive => Sdks.Current.Drive;

    public void LoadFilesFromGoogleDrive(Action<List<SongDataData>>? onDone)
    {
        onLoadSongListDone = onDone;
        Drive.List($"('{folderID}' in parents)", "drive", onListDone);
    }

    /// <summary>
    /// The parameter hides the field of the same name; onListDone passes only the audio files.
    /// songName keeps the file's full name, extension included, because GetMp3FromName adds none
    /// when it looks the file up.
    /// </summary>
    public List<SongDataData> GetSongDataFromGoogleDrive(List<DriveFile> fileList) => fileList.ConvertAll(file => new SongDataData
    {
        songName = file.Name,
        unlockType = (int)UnlockType.FREE,
        ocmID = -1,
        linkMP3 = GOOGLE_DRIVE_CONTENT_MARKER,
        SFXGroup = GOOGLE_DRIVE_CONTENT_MARKER,
        linkConfig = GOOGLE_DRIVE_CONTENT_MARKER,
        linkMidi = "csv",
        SpeedMC = 100,
    });

    /// <summary>The spreadsheet of that name, or else the file of that name + ".csv"; "" when there is neither.</summary>
    public void GetCSVFileFromName(string fileName, Action<string>? onDone)
    {
        onDownloadCSVDone = onDone;
        if (spreadSheetFileList.Find(file => file.Name == fileName) is { } sheet)
        {
            // A spreadsheet on the drive has no file content of its own to download, so it is
            // exported as CSV. Both routes end in OnExportCSVDone.
            Drive.Export(sheet.Id, csvMimeType, OnExportCSVDone);
            return;
        }

        Log.Info($"Spreadsheet {fileName} not found, trying with csv instead");
        if (!TryDownload(csvFileList, fileName, ".csv", OnExportCSVDone))
        {
            // No request was started, so the handler will not run and the caller is answered here,
            // before this method returns.
            onDone?.Invoke("");
        }
    }

    /// <summary>Never answers for a file that is missing or does not decode.</summary>
    public void GetMp3FromName(string fileName, Action<SoundClip>? onDone)
    {
        onDownloadMp3Done = onDone;
        TryDownload(mp3FileList, fileName, "", OnDownloadMp3Done);
    }

    /// <summary>The bytes of the archive of that name + ".zip"; null when there is none.</summary>
    public void GetZipSFXFromName(string fileName, Action<byte[]?>? onDone)
    {
        onDownloadSFXDone = onDone;
        if (!TryDownload(sfxZipFileList, fileName, ".zip", OnDownLoadZipSFXDone))
        {
            onDone?.Invoke(null);
        }
    }

    /// <summary>
    /// The result tells whether a request was started, not whether it succeeded. Names must match
    /// exactly, case included, and the first match wins: "drum" with ".zip" finds only "drum.zip".
    /// </summary>
    private static bool TryDownload(List<DriveFile> files, string fileName, string extension, Action<DriveFile> onDownloaded)
    {
        if (files.Find(file => file.Name == fileName + extension) is not { } found)
        {
            Log.Info($"File name {fileName} does not contain on drive folder");
            return false;
        }

        Drive.Download(found.Id, onDownloaded);
        return true;
    }

    /// <summary>
    /// Replaces the lists instead of adding to them, so listing again leaves no old entries. They
    /// are filled before the callback runs, so it can ask for a file by name at once.
    /// </summary>
    private void onListDone(List<DriveFile> files)
    {
        fileList = files;
        csvFileList = files.FindAll(file => file.MimeType == csvMimeType);
        spreadSheetFileList = files.FindAll(file => file.MimeType == spreadSheetMimiType);
        mp3FileList = files.FindAll(file => file.MimeType.Contains(mp3MimeType) && !file.MimeType.Contains(midiMimeType));
        sfxZipFileList = files.FindAll(file => file.MimeType == zipMimeType);

        sfxZipFileList.ForEach(file => Log.Info("addToZip " + file.Name));
        Log.Info(string.Concat(files.Select(file => $"File {file.Name} {file.MimeType}\n")));
        onLoadSongListDone?.Invoke(GetSongDataFromGoogleDrive(mp3FileList));
    }

    private void OnExportCSVDone(DriveFile file)
    {
        var text = Utf8Text.Decode(file.Content);
        Log.Info("download csv file done " + file.Content.Length);
        Log.Info("download csv file done \n" + text);
        onDownloadCSVDone?.Invoke(text);
    }

    private void OnDownloadMp3Done(DriveFile file)
    {
        Log.Info("download mp3 file done " + file.Content.Length);
        // The clip loader takes an address, not bytes, so the content goes to disk first and is
        // read back through a file address. A null path means there is nothing to load, and the
        // stored callback is not called.
        if (FileUtilities.SaveFile(file.Content, "bytes.mp3") is not { } path)
        {
            return;
        }

        DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadAudioClip, "file://" + path, request =>
        {
            // An error is only logged; a request that is null, or has neither error nor clip,
            // passes without a trace.
            if (request is { Error: { } error })
            {
                Log.Info("Error " + error);
            }
            else if (request?.Clip is { } clip)
            {
                Log.Info(FormattableString.Invariant($"Parse audioclip done {clip.Length}"));
                onDownloadMp3Done?.Invoke(clip);
            }
        });
    }

    private void OnDownLoadZipSFXDone(DriveFile file)
    {
        Log.Info("download zip file done " + file.Content.Length);
        onDownloadSFXDone?.Invoke(file.Content);
    }
}
