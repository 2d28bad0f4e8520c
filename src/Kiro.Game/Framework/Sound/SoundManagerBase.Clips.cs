namespace NFramework;

public partial class SoundManagerBase
{
    private const string FileScheme = "file://";

    /// <summary>Registers a clip, in place of any other of that name.</summary>
    public void LoadSound(string clipName, SoundClip? audioClip) => soundClips[clipName] = audioClip;

    public void UnloadSound(string clipName) => soundClips.Remove(clipName);

    /// <summary>Unregisters a clip and lets go of its samples, wherever else the clip is held.</summary>
    public void DestroySound(string clipName)
    {
        if (soundClips.Remove(clipName, out var clip))
        {
            clip?.Destroy();
        }
    }

    /// <param name="soundID">Not read: every clip goes.</param>
    public void UnloadAllSound(string? soundID = null) => soundClips.Clear();

    public float GetAudioLength(string clipName) => soundClips.GetValueOrDefault(clipName)?.Length ?? 0;

    public void UnloadAudioClip(int channel)
    {
        instance.StopSound(channel);
        GetAudioSource(channel)?.Clip = null;
    }

    public void RemoveCachedSound(int channel)
    {
        GetAudioSource(channel)?.Clip?.Destroy();
        UnloadAudioClip(channel);
    }

    public void RemoveCachedSound()
    {
        StopSound(0);
        Owner.Get<SoundSource>()?.Clip?.Destroy();
    }

    /// <summary>
    /// Loads a sound file and registers it. A file that cannot be loaded is logged and leaves the name as it was.
    /// </summary>
    public Steps LoadSound_Local(string clipName, string path) =>
        Fetch(path.StartsWith(FileScheme, StringComparison.Ordinal) ? path : FileScheme + path, clip =>
        {
            if (clip is not null)
            {
                LoadSound(clipName, clip);
            }
        });

    /// <summary>Loads a file of the content folder; <paramref name="callback"/> gets null if that fails.</summary>
    public Steps LoadSoundStreamingAsset(string url, Action<SoundClip?> callback)
    {
        var path = ContentFolder.PathOf(url);
        Log.Info($"LoadSoundStreamingAsset:{path}");
        return Fetch(FileScheme + path, callback);
    }

    /// <summary>Does nothing: sounds from the web come through the download layer, which caches them.</summary>
    public void LoadSoundFromURL(string clipName, string url)
    {
    }

    private static Steps Fetch(string address, Action<SoundClip?> callback)
    {
        var fetch = WebFetch.GetSound(address, SoundDecoder.FormatOf(address));
        yield return Wait.Until(() => fetch.IsDone);
        if (fetch.Error is { } error)
        {
            Log.Error($"Cannot load the sound {address}: {error}");
        }

        callback(fetch.Clip);
    }
}
