namespace Kiro.Game;

/// <summary>Keeps finished requests and downloaded pictures by address.</summary>
public partial class ResourceLoaderManager : Nivora.Utils.Singleton<ResourceLoaderManager>
{
    /// <summary>A decoded song is tens of megabytes, so beyond this the oldest requests are let go.</summary>
    public const long MaxKeptBytes = 32 << 20;

    private readonly OrderedDictionary<string, WebFetch> dicResourceLoader = [];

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
}
