namespace Kiro.Game;

/// <summary>Keeps finished requests and downloaded pictures by address.</summary>
public class ResourceLoaderManager : Nivora.Utils.Singleton<ResourceLoaderManager>
{
    /// <summary>A decoded song is tens of megabytes, so beyond this the oldest requests are let go.</summary>
    public const long MaxKeptBytes = 32 << 20;

    private readonly OrderedDictionary<string, WebFetch> dicResourceLoader = [];

    private readonly Dictionary<string, BitmapTexture> dicTextureLoader = [];
    private readonly Dictionary<string, Sprite> dicSpriteLoader = [];
    private readonly Dictionary<string, Action<Sprite?>> dicWait = [];

    /// <summary>Keeps a request that has succeeded; any other is ignored.</summary>
    public void AddWebRequest(string? key, WebFetch? request)
    {
        if (key is null || request is not { Succeeded: true })
        {
            return;
        }

        dicResourceLoader.Remove(key);
        dicResourceLoader.Add(key, request);
        while (dicResourceLoader.Count > 1 && dicResourceLoader.Values.Sum(SizeOf) > MaxKeptBytes)
        {
            dicResourceLoader.RemoveAt(0);
        }
    }

    public WebFetch? GetWebRequest(string key) => dicResourceLoader.GetValueOrDefault(key);

    public bool RemoveWebRequest(string key) => dicResourceLoader.Remove(key);

    /// <summary>Forgets an address and frees its sound or picture, even if something still uses it.</summary>
    public void UnloadResource(string key)
    {
        try
        {
            dicResourceLoader.Remove(key, out var request);
            dicTextureLoader.Remove(key, out var texture);
            dicSpriteLoader.Remove(key);
            request?.Clip?.Destroy();
            (texture ?? request?.Texture)?.Dispose();
        }
        catch (Exception error)
        {
            Log.Error($"Unload Resource Exception:{error.Message}");
        }
    }

    private static long SizeOf(WebFetch request) =>
        request.Bytes.Length + (request.Clip is { } clip ? (long)clip.Frames * clip.Channels * sizeof(short) : 0);

    /// <summary>Calls back with the picture, or null. A copy is kept on disk under the last part of the address.</summary>
    public void DownloadTexture(string url, Action<BitmapTexture?> callback)
    {
        if (dicTextureLoader.TryGetValue(url, out var kept))
        {
            callback(kept);
            return;
        }

        DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadTexture, url, curVerNum: 0, PictureName(url), OnFetched, isCacheWWW: false);

        void OnFetched(WebFetch? request) => callback(request?.Texture is { } texture ? dicTextureLoader[url] = texture : null);
    }

    /// <summary>As <see cref="DownloadTexture"/>; callers that ask for one address at the same time share one fetch.</summary>
    public void DownloadSprite(string url, Action<Sprite?> callback)
    {
        if (dicSpriteLoader.TryGetValue(url, out var kept))
        {
            callback(kept);
        }
        else if (dicWait.TryAdd(url, callback))
        {
            DownloadTexture(url, OnFetched);
        }
        else
        {
            dicWait[url] += callback;
        }

        void OnFetched(BitmapTexture? texture)
        {
            dicWait.Remove(url, out var waiting);
            waiting?.Invoke(texture is null ? null : dicSpriteLoader[url] = new Sprite(texture) { Name = PictureName(url) });
        }
    }

    private static string PictureName(string url)
    {
        var name = url[(url.LastIndexOfAny(['/', '\\']) + 1)..];
        return name.EndsWith(".png", StringComparison.Ordinal) ? name : name + ".png";
    }
}
