using System.Text;

namespace Kiro.Game;

/// <summary>Everything about one attempt at a fetch. The next attempt is a changed copy.</summary>
/// <param name="Source">The address that the caller asked for, even when the bytes come from the disk copy.</param>
/// <param name="Timeout">Seconds of game time.</param>
internal sealed record DownloadAttempt(
    DownloadFileType Type,
    string Source,
    Action<WebFetch?>? OnResult,
    Action<float>? OnProgress,
    float Timeout,
    bool KeepRequest,
    int MaxRetry)
{
    /// <summary>
    /// A web address has its white space escaped, as the request sends it: a signature in a table's cell may hold a space,
    /// and the log, which cuts a link's query from it, takes white space as the end of the link.
    /// </summary>
    public string Source { get; init; } = IsRemote(Source) ? WithWhiteSpaceEscaped(Source) : Source;

    public int RetryCount { get; init; }

    /// <summary>Seconds of game time before the request is sent.</summary>
    public float Delay { get; init; }

    /// <summary>Where a good body is saved, if anywhere.</summary>
    public DiskCopy? SaveTo { get; init; }

    /// <summary>The copy that is read in place of <see cref="Source"/>, if any.</summary>
    public DiskCopy? ReadFrom { get; init; }

    /// <summary>The content version; for a bundle, its checksum.</summary>
    public uint Version { get; init; }

    /// <inheritdoc cref="WebFetch.Get" path="/param[@name='check']"/>
    public Action<byte[]>? Check { get; init; }

    /// <summary>The longest body taken, for text, bytes and sound.</summary>
    public int MaxBytes { get; init; } = WebFetch.MaxBytes;

    public string Url => ReadFrom?.Url ?? Source;

    public static bool IsRemote(string url) => url.StartsWith("http", StringComparison.Ordinal);

    public static SoundFormat SoundFormatOf(string url) =>
        url.Contains(".wav", StringComparison.Ordinal) ? SoundFormat.Wav
        : url.Contains(".ogg", StringComparison.Ordinal) ? SoundFormat.OggVorbis
        : SoundFormat.Mpeg;

    public WebFetch Send() => Type switch
    {
        DownloadFileType.DownloadTexture => WebFetch.GetTexture(Url),

        // A disk copy's name has no extension, so the source says what kind of sound it holds.
        DownloadFileType.DownloadAudioClip => WebFetch.GetSound(Url, SoundFormatOf(Source), MaxBytes),
        DownloadFileType.DownloadAssetBundle => WebFetch.GetBundle(Url, Version),
        _ => WebFetch.Get(Url, Check, MaxBytes),
    };

    /// <summary>A fault in the caller's callback must not stop the copy from being saved.</summary>
    public void Report(WebFetch? request) => Log.Guard(() => OnResult?.Invoke(request));

    private static string WithWhiteSpaceEscaped(string url) => url.Any(char.IsWhiteSpace)
        ? string.Concat(url.EnumerateRunes()
            .Select(rune => Rune.IsWhiteSpace(rune) ? Uri.EscapeDataString(rune.ToString()) : rune.ToString()))
        : url;
}
