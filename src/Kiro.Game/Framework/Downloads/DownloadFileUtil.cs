namespace Kiro.Game;

/// <summary>
/// Every fetch goes through here, with a time-out and retries. Each calls its result callback exactly once, on the main
/// thread: with the finished request, or with null. A body that arrives whole but is damaged fails without a retry.
/// </summary>
public class DownloadFileUtil : Nivora.Utils.SingletonMono<DownloadFileUtil>
{
    private const float SaveDelaySeconds = 0.5f;

    /// <param name="check">
    /// For text and bytes: runs on a worker thread, and rejects a body by throwing <see cref="InvalidDataException"/>.
    /// </param>
    /// <param name="maxBytes">For text, bytes and sound: a longer body fails the attempt as soon as it gets that far.</param>
    public void OnDownloadFile(
        DownloadFileType dType, string? url, Action<WebFetch?>? resultCallback, Action<float>? processCallback = null,
        float secondTimeout = 5, bool isCacheWWW = true, int maxRetry = 3, float wait = 0, Action<byte[]>? check = null,
        int maxBytes = WebFetch.MaxBytes) =>
        OnDownloadFileCheckCacheVersion(
            dType, url, 0, null, resultCallback, processCallback, secondTimeout, isCacheWWW, maxRetry, wait, check, maxBytes);

    /// <summary>
    /// Reads the copy on disk when its version is at least <paramref name="curVerNum"/>; otherwise fetches and
    /// saves one.
    /// </summary>
    /// <inheritdoc cref="OnDownloadFile" path="/param"/>
    public void OnDownloadFileCheckCacheVersion(
        DownloadFileType dType, string? url, uint curVerNum, string? cacheName, Action<WebFetch?>? resultCallback,
        Action<float>? processCallback = null, float secondTimeout = 5, bool isCacheWWW = true, int maxRetry = 3,
        float wait = 0, Action<byte[]>? check = null, int maxBytes = WebFetch.MaxBytes)
    {
        if (string.IsNullOrEmpty(url))
        {
            resultCallback?.Invoke(null);
            return;
        }

        var copy = CopyNamed(cacheName);
        var timeout = secondTimeout < 0 ? 1 : secondTimeout;
        StartRoutine(Run(new DownloadAttempt(dType, url, resultCallback, processCallback, timeout, isCacheWWW, maxRetry)
        {
            Delay = wait,
            SaveTo = copy,
            ReadFrom = copy?.Serves(curVerNum, url) == true ? copy : null,
            Version = curVerNum,
            Check = check,
            MaxBytes = maxBytes,
        }));
    }

    /// <summary>
    /// Starts the attempt after number <paramref name="retryCount"/>, or reports failure when that was the last.
    /// </summary>
    public void RetryAttempDownloadFile(
        DownloadFileType dType, string url, Action<WebFetch?>? resultCallback, Action<float>? processCallback,
        float secondTimeout, bool isCacheWWW, int maxRetry, int retryCount) =>
        Retry(new(dType, url, resultCallback, processCallback, secondTimeout, isCacheWWW, maxRetry) { RetryCount = retryCount });

    /// <summary>One attempt, as a routine for the caller to start.</summary>
    public Steps OnDownloadFileRoutine(
        DownloadFileType dType, string url, Action<WebFetch?>? resultCallback, Action<float>? processCallback,
        float secondTimeout, bool isCacheWWW, int maxRetry, int retryCount, float wait,
        bool iSaveLocal, uint verNumOrCRC, string? cacheName) =>
        Run(new(dType, url, resultCallback, processCallback, secondTimeout, isCacheWWW, maxRetry)
        {
            RetryCount = retryCount,
            Delay = wait,
            SaveTo = iSaveLocal ? CopyNamed(cacheName) : null,
            Version = verNumOrCRC,
        });

    protected override void OnFirstFrame() => Owner.Add<GlobalData>();

    private static DiskCopy? CopyNamed(string? cacheName) => string.IsNullOrEmpty(cacheName) ? null : new DiskCopy(cacheName);

    private Steps Run(DownloadAttempt attempt)
    {
        Log.Info($"OnDownloadFileRoutine url: {attempt.Url}");
        if (DownloadAttempt.IsRemote(attempt.Url))
        {
            bool? isOnline = null;
            InternetConnectionHandler.instance.CheckInternet(answer => isOnline = answer);
            while (isOnline is null)
            {
                yield return Wait.Frame;
            }

            if (isOnline is false)
            {
                attempt.Report(null);
                yield break;
            }
        }

        if (attempt.Delay > 0)
        {
            yield return Wait.Seconds(attempt.Delay);
        }

        // The frame that sends the request is not counted: it may have been a long one before the request existed.
        var request = attempt.Send();
        var waited = 0f;
        do
        {
            attempt.OnProgress?.Invoke(request.Progress);
            yield return Wait.Frame;
            waited += Clock.Delta;
        }
        while (!request.IsDone && waited <= attempt.Timeout);

        Conclude(attempt, request);

        // A request that timed out runs on, and is still worth keeping if it gets there.
        if (attempt is { SaveTo: { } copy, Type: not DownloadFileType.DownloadAssetBundle })
        {
            while (!request.IsDone)
            {
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(SaveDelaySeconds);
            if (request.Bytes.Length > 0)
            {
                copy.Save(attempt.ReadFrom is null ? request.Bytes : null, attempt.Version);
            }
        }
    }

    private void Conclude(DownloadAttempt attempt, WebFetch request)
    {
        if (request.Succeeded)
        {
            if (attempt.KeepRequest)
            {
                ResourceLoaderManager.Instance.AddWebRequest(attempt.Url, request);
            }

            attempt.Report(request);
            return;
        }

        Log.Warning($"Fetching {attempt.Url} failed: {request.Error ?? "it timed out."}");
        if (attempt.ReadFrom is { } copy && request.Error is not null)
        {
            copy.Drop(attempt.Source);
            StartRoutine(Run(attempt with { ReadFrom = null, Delay = 0 }));
        }
        else if (request.IsDamaged)
        {
            attempt.Report(null);
        }
        else
        {
            Retry(attempt);
        }
    }

    private void Retry(DownloadAttempt failed)
    {
        if (failed.RetryCount < failed.MaxRetry)
        {
            StartRoutine(Run(failed with { RetryCount = failed.RetryCount + 1, Delay = 0, SaveTo = null }));
        }
        else
        {
            failed.Report(null);
        }
    }
}
