namespace Kiro.Game;

public partial class ResourceLoaderManager
{
    private readonly Dictionary<string, BitmapTexture> dicTextureLoader = [];
    private readonly Dictionary<string, Sprite> dicSpriteLoader = [];
    private readonly Dictionary<string, Action<Sprite?>> dicWait = [];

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
