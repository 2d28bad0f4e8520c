using System.IO.Compression;
using static System.FormattableString;

namespace Kiro.Game;

/// <summary>Fetches a song's two files, its notes and its audio, through the versioned cache. Each call reports once.</summary>
public class GamePlayUtilities
{
    private const float LevelTimeoutSeconds = 5;
    private const float LocalSongTimeoutSeconds = 5;
    private const float SongTimeoutSeconds = 15;
    private const int SongRetries = 3;

    /// <summary>Four hours of notes at the pace of the densest song; a level may last one.</summary>
    private const int LevelFileBytes = 8 << 20;

    /// <summary>Ten minutes of a song at 400 kbit/s, or three as plain 16-bit stereo.</summary>
    private const int SongBytes = 32 << 20;

    private const string EffectsFolder = "extracted";
    private const float PackTimeoutSeconds = 15;

    private static readonly WorldLocal<int> WantedSongId = new();

    /// <summary>Fetches a level file and makes it the generator's current level.</summary>
    public void DownloadLevelData(
        LevelData.RequestData requestData, LevelGenerator levelGenerator, Action<bool>? callback, int maxRetry) =>
        FetchLevel(requestData, maxRetry, request =>
        {
            var isBuilt = request is not null && levelGenerator.CreateLevelFromJson(request.Text, null);
            callback?.Invoke(isBuilt);
        });

    /// <summary>
    /// Fetches a song's audio and registers it as the song to play. The retries can outlast the player's patience, so audio that
    /// arrives after another song has been asked for is not registered, and counts as failed.
    /// </summary>
    /// <param name="isLocalSong">Take the link as it stands, a full path or a web address, and keep no copy.</param>
    /// <param name="maxRetry">Counts only for a local song.</param>
    public void DownloadSongMP3(SongDataKTBData songData, bool isLocalSong, Action<bool>? callback, int maxRetry)
    {
        WantedSongId.Value = songData.SongDataID;
        if (isLocalSong)
        {
            var url = DownloadAttempt.IsRemote(songData.LinkMp3) ? songData.LinkMp3 : "file://" + songData.LinkMp3;
            DownloadFileUtil.instance.OnDownloadFile(
                DownloadFileType.DownloadAudioClip, url, Register, null, LocalSongTimeoutSeconds, isCacheWWW: true, maxRetry,
                maxBytes: SongBytes);
        }
        else
        {
            FetchSong(songData, keep: true, Register);
        }

        void Register(WebFetch? request)
        {
            var clip = WantedSongId.Value == songData.SongDataID ? request?.Clip : null;
            if (clip is not null)
            {
                SoundManager.instance.LoadSound(NSystem.MAIN_SOUND_NAME, clip);
            }

            callback?.Invoke(clip is not null);
        }
    }

    /// <summary>Checks and caches a level file. The current level stays as it is.</summary>
    public void PreloadLevelData(LevelData.RequestData requestData, Action<bool>? callback, int maxRetry) =>
        FetchLevel(requestData, maxRetry, request => callback?.Invoke(request is not null));

    /// <summary>Checks and caches a song's audio. The registered song stays as it is.</summary>
    public void PreloadSongMP3(SongDataKTBData songData, Action<bool>? callback) =>
        FetchSong(songData, keep: false, request => callback?.Invoke(request is not null));

    /// <summary>The address of a table's link; null, which fails the fetch, for a path that leaves the content folder.</summary>
    private static string? AddressOf(string link) => DownloadAttempt.IsRemote(link) ? link : ContentFolder.PathOf(link);

    private static void FetchLevel(LevelData.RequestData level, int maxRetry, Action<WebFetch?> onDone)
    {
        var url = AddressOf(level.configPath);
        level.configPath = url ?? level.configPath;

        // The check also warms the parser on a worker thread, so that even the first build costs the frame little.
        DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadText, url, (uint)level.version, Invariant($"level_{level.ID}"), onDone, null,
            LevelTimeoutSeconds, isCacheWWW: false, maxRetry, check: bytes => LevelFile.Read(Utf8Text.Decode(bytes)),
            maxBytes: LevelFileBytes);
    }

    /// <summary>A song that is not kept is only checked: decoded, it would take some twenty megabytes.</summary>
    private static void FetchSong(SongDataKTBData song, bool keep, Action<WebFetch?> onDone) =>
        DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            keep ? DownloadFileType.DownloadAudioClip : DownloadFileType.DownloadBinary, AddressOf(song.LinkMp3),
            (uint)song.Version, Invariant($"mp3_{song.SongDataID}"), onDone, null, SongTimeoutSeconds, keep, SongRetries,
            check: bytes => SoundDecoder.Check(bytes, DownloadAttempt.SoundFormatOf(song.LinkMp3)), maxBytes: SongBytes);

    // Sound-effect packs: ZIP archives of clips. Each callback hears (clip, name) once for every clip that loads.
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
