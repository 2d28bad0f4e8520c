/*
 * Keeps a table of clips by name and a set of sources by channel number, and plays the one on the
 * other. OnFirstFrame builds the channels, so calls before it find none. The play methods look up
 * clip and source, let Cue stop the source and swap its clip, and then start it. PlaySound may
 * defer the start: it enters the channel in startsWhenDecoded, and OnFrame starts the clip once it
 * is decoded. Stopping, pausing or cueing the channel cancels that entry.
 */
namespace NFramework;

/// <summary>Plays named clips on numbered channels. An operation on a channel that does not exist does nothing.</summary>
public partial class SoundManagerBase : Internal.SingletonMono<SoundManagerBase>
{
    /// <summary>
    /// OnFirstFrame builds channels 0 to numberOfChannels - 1 from this; raising it later adds
    /// none.
    /// </summary>
    public int numberOfChannels = 2;

    /// <summary>How many of the last channels <see cref="PlayShortEffect"/> takes in turn.</summary>
    public int numberOfShortEffectChannels;
    public bool isUseMixer;
    public bool enableDebugButton;
    public SoundGroup? audioMixer;

    protected readonly Dictionary<int, SoundSource> soundChannels = [];
    protected readonly Dictionary<string, SoundClip?> soundClips = [];

    /// <summary>Channels whose clip starts once it is decoded, and that clip.</summary>
    private readonly Dictionary<int, SoundClip> startsWhenDecoded = [];

    private int lastShortEffectChannelPlayed;

    private static readonly Vector2 DebugButtonSize = new(150, 36);

    /// <summary>
    /// With 5 channels and 2 for short effects this is 3, so effects alternate between channels 3
    /// and 4.
    /// </summary>
    private int FirstShortEffectChannel => numberOfChannels - numberOfShortEffectChannels;

    public SoundSource? GetAudioSource(int channelID) => soundChannels.GetValueOrDefault(channelID);

    public bool IsPlaying(int chanelID) => GetAudioSource(chanelID)?.IsPlaying ?? false;

    public float GetAudioLength(int channelID) => GetAudioSource(channelID)?.Clip?.Length ?? 0;

    /// <summary>A clip that is still being decoded starts when it is ready, rather than holding up the frame.</summary>
    /// <param name="playOneShot">Plays the clip on top of channel 0, whichever channel is asked for.</param>
    public virtual void PlaySound(string clipName, int chanelID, bool isLoop = false, float vol = 1, bool playOneShot = false)
    {
        if (soundClips.GetValueOrDefault(clipName) is not { } clip)
        {
            return;
        }

        if (playOneShot)
        {
            // This path skips Cue, so a clip waiting to start on channel 0 still waits.
            GetAudioSource(0)?.PlayOneShot(clip, vol);
        }
        else if (GetAudioSource(chanelID) is { } source)
        {
            Cue(chanelID, source, clip);
            source.Loop = isLoop;
            source.Volume = vol;
            if (clip.IsDecoded)
            {
                source.Play();
            }
            else
            {
                clip.Preload();
                // This must follow Cue, which clears the channel's entry.
                startsWhenDecoded[chanelID] = clip;
            }
        }
    }

    public virtual void PlaySoundAt(string clipName, int chanelID, float timePos, bool isLoop = false)
    {
        // Both lookups run before the match, so a call with a wrong channel and a wrong name logs
        // both. Unlike PlaySound, this starts without waiting for decoding and leaves the volume
        // as it was.
        if ((ChannelOrComplain(chanelID), ClipOrComplain(clipName)) is ({ } source, { } clip))
        {
            Cue(chanelID, source, clip);
            source.Loop = isLoop;
            source.Play(timePos);
        }
    }

    /// <summary>Plays on the next of the short-effect channels, cutting off the oldest effect.</summary>
    public virtual void PlayShortEffect(string clipName)
    {
        if (lastShortEffectChannelPlayed >= numberOfChannels)
        {
            lastShortEffectChannelPlayed = FirstShortEffectChannel;
        }

        if (ChannelOrComplain(lastShortEffectChannelPlayed) is { } source && ClipOrComplain(clipName) is { } clip)
        {
            Cue(lastShortEffectChannelPlayed, source, clip);
            source.Play();
            // Moves on only after an effect has been started, so an unknown clip name does not use
            // up a turn.
            lastShortEffectChannelPlayed++;
        }
    }

    public virtual void StopSound(int chanelID)
    {
        // Otherwise OnFrame would start the waiting clip after the stop.
        startsWhenDecoded.Remove(chanelID);
        GetAudioSource(chanelID)?.Stop();
        ResetSoundSpeed(chanelID);
    }

    public virtual void StopAllSound()
    {
        foreach (var channel in soundChannels.Keys)
        {
            StopSound(channel);
        }
    }

    public virtual void PauseSound(int chanelID)
    {
        startsWhenDecoded.Remove(chanelID);
        GetAudioSource(chanelID)?.Pause();
    }

    public virtual void ResumeSound(int chanelID) => GetAudioSource(chanelID)?.Resume();

    public virtual void ResumeSoundAt(int chanelID, float timePos) => GetAudioSource(chanelID)?.Play(timePos);

    /// <summary>A position at or past the clip's end is ignored.</summary>
    public virtual void SetSoundTime(int channelID, float timePos)
    {
        // A channel without a clip has length 0, so a position of 0 or more is ignored there too.
        if (timePos < GetAudioLength(channelID))
        {
            GetAudioSource(channelID)?.Time = timePos;
        }
    }

    /// <summary>Changes the tempo. The mixer, where it is used, takes the pitch back to what it was.</summary>
    public virtual void SetSoundSpeed(int channelID, float speed)
    {
        var source = GetAudioSource(channelID);
        source?.Pitch = speed;
        if (isUseMixer)
        {
            // A speed of 2 doubles the pitch and sends 1 / 2 = 0.5 to the mixer, and 2 * 0.5 = 1.
            source?.Group?.SetParameter(SoundGroup.PitchParameter, 1 / speed);
        }
    }

    public virtual void ResetSoundSpeed(int chanelID) => SetSoundSpeed(chanelID, 1);

    /// <summary>Slows the channel to half speed over <paramref name="duration"/> seconds, and then lets it spring back.</summary>
    public void DistordSound(int channelID, float duration)
    {
        if (GetAudioSource(channelID) is { Pitch: var before } source)
        {
            // Writes Pitch directly rather than through SetSoundSpeed, so the mixer parameter is
            // left alone; at the end the pitch read before the tween is restored.
            Tween.Between(before, 0.5f, duration, pitch => source.Pitch = pitch).OnComplete(() => source.Pitch = before);
        }
    }

    public virtual void SetSoundOnAllChanels() => MuteAll(false);

    public virtual void SetSoundOffAllChanels() => MuteAll(true);

    public virtual void SetSoundOn(int chanel) => Mute(chanel, false);

    public virtual void SetSoundOff(int chanel) => Mute(chanel, true);

    protected override void OnFirstFrame()
    {
        lastShortEffectChannelPlayed = FirstShortEffectChannel;
        for (var i = 0; i < numberOfChannels; i++)
        {
            // Each source has a child object of its own, so a filter added to one channel's object
            // does not land on another's.
            soundChannels[i] = Owner.Child($"Normal channel {i}").Add(new SoundSource { Group = isUseMixer ? audioMixer : null });
        }
    }

    protected override void OnFrame()
    {
        // Dictionary allows removing entries inside this loop; adding one would make the
        // enumeration throw.
        foreach (var (channel, clip) in startsWhenDecoded)
        {
            // Once the source holds another clip, the awaited one must not start.
            if (GetAudioSource(channel) is not { } source || source.Clip != clip)
            {
                startsWhenDecoded.Remove(channel);
            }
            else if (clip.IsDecoded)
            {
                startsWhenDecoded.Remove(channel);
                source.Play();
            }
        }
    }

    private void Cue(int channel, SoundSource source, SoundClip clip)
    {
        // If the same clip was waiting here and is now played at once, a leftover entry would make
        // OnFrame start it again.
        startsWhenDecoded.Remove(channel);
        if (source.IsPlaying)
        {
            source.Stop();
        }

        source.Clip = clip;
    }

    private SoundSource? ChannelOrComplain(int channel)
    {
        if (!soundChannels.TryGetValue(channel, out var source))
        {
            Log.Error($"doesnt contain channel ID: {channel}");
        }

        return source;
    }

    private SoundClip? ClipOrComplain(string clipName)
    {
        // A name registered with a null clip passes without a log, though the caller still gets
        // null.
        if (!soundClips.TryGetValue(clipName, out var clip))
        {
            Log.Error($"doesnt contain clip name :{clipName}");
        }

        return clip;
    }

    private void MuteAll(bool mute)
    {
        foreach (var source in soundChannels.Values)
        {
            source.Mute = mute;
        }
    }

    private void Mute(int channel, bool mute)
    {
        if (GetAudioSource(channel) is { } source)
        {
            source.Mute = mute;
        }
        else
        {
            Log.Error("Sound chanel is invalid");
        }
    }
}
