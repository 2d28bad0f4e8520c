using static System.FormattableString;

namespace Kiro.Game;

/// <summary>Fetches a song's two files, its notes and its audio, through the versioned cache. Each call reports once.</summary>
public partial class GamePlayUtilities
{
    private const float LevelTimeoutSeconds = 5;
    private const float LocalSongTimeoutSeconds = 5;
    private const float SongTimeoutSeconds = 15;
    private const int SongRetries = 3;

    /// <summary>Four hours of notes at the pace of the densest song; a level may last one.</summary>
    private const int LevelFileBytes = 8 << 20;

    /// <summary>Ten minutes of a song at 400 kbit/s, or three as plain 16-bit stereo.</summary>
    private const int SongBytes = 32 << 20;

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
}
