namespace NFramework;

public partial class SoundManagerBase
{
    /// <summary>Registers a clip, in place of any other of that name.</summary>
    public void LoadSound(string clipName, SoundClip? audioClip) => soundClips[clipName] = audioClip;

    public void UnloadSound(string clipName) => soundClips.Remove(clipName);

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

    /// <summary>Does nothing: sounds from the web come through the download layer, which caches them.</summary>
    public void LoadSoundFromURL(string clipName, string url)
    {
    }
}
