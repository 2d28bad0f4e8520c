using System.IO.Compression;

namespace Kiro.Game;

// Sound-effect packs: ZIP archives of clips. Each callback hears (clip, name) once for every clip that loads.
public partial class GamePlayUtilities
{
    private const string EffectsFolder = "extracted";
    private const float PackTimeoutSeconds = 15;

    public void LoadSFX(SongDataData songData, Action<SoundClip, string>? onDone)
    {
        if (ContentToolManager.InstanceOrNone is { isUseGoogleDrive: true })
        {
            LoadSoundEffectFromDrive(onDone);
        }
        else
        {
            LoadSoundEffect(songData, onDone);
        }
    }

    /// <summary>The drive's pack named after the current song, or the default pack when it has none.</summary>
    public void LoadSoundEffectFromDrive(Action<SoundClip, string>? callback)
    {
        var packName = Path.GetFileNameWithoutExtension(NSystem.instance.sessionSongData?.songName ?? "");
        GoogleDriveContent.instance.GetZipSFXFromName(packName, bytes =>
        {
            if (bytes is { Length: > 0 })
            {
                ExtractZipFile(bytes, EffectsFolder, callback);
            }
            else
            {
                LoadSoundEffect(new SongDataData { SFXGroup = "SoundEffects/SFXDefault1.zip", ID = 9999 }, callback);
            }
        });
    }

    public void LoadSoundEffect(SongDataData songData, Action<SoundClip, string>? callback)
    {
        DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadBinary, AddressOf(songData.SFXGroup), (uint)songData.version,
            FormattableString.Invariant($"SFX_{songData.ID}"), Extract, secondTimeout: PackTimeoutSeconds, check: CheckArchive);

        void Extract(WebFetch? request)
        {
            if (request is not null)
            {
                Log.Info($"LoadSoundEffect {request.Bytes.Length}".ToColor(Color.Hex(0xFFEB04)));
                ExtractZipFile(request.Bytes, EffectsFolder, callback);
            }
        }
    }

    /// <summary>Unpacks into a folder of the data folder, in place of what it held, and loads each file as a clip.</summary>
    public void ExtractZipFile(byte[] zipFileData, string targetDirectory, Action<SoundClip, string>? callback)
    {
        if (!FileUtilities.CreateDirectory(targetDirectory, replace: true))
        {
            return;
        }

        FileUtilities.SaveFile(zipFileData, "soundEffects");
        try
        {
            // It refuses an entry whose name leads out of the folder.
            ZipFile.ExtractToDirectory(new MemoryStream(zipFileData), FileUtilities.GetWritablePath(targetDirectory));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException || e.IsFileError())
        {
            Log.Error("unzip error " + e.Message);
        }

        foreach (var path in FileUtilities.GetFiles(targetDirectory) ?? [])
        {
            DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadAudioClip, "file://" + path,
                request => ReportEffect(request, Path.GetFileNameWithoutExtension(path), callback));
        }
    }

    /// <exception cref="InvalidDataException">The bytes are no ZIP archive, so they must not be cached.</exception>
    private static void CheckArchive(byte[] bytes)
    {
        using var archive = new ZipArchive(new MemoryStream(bytes));

        // The list of entries is read on first use.
        _ = archive.Entries;
    }

    private static void ReportEffect(WebFetch? request, string name, Action<SoundClip, string>? callback)
    {
        if (request is not { Error: null, Bytes.Length: > 0 })
        {
            Log.Info($"LoadSFX failed {request?.Error ?? name}".ToColor(Color.Hex(0xFF0000)));
        }
        else if (request.Clip is { } clip)
        {
            callback?.Invoke(clip, name);
            Log.Info("load clip " + name);
        }
        else
        {
            Log.Info("clip null " + name);
        }
    }
}
