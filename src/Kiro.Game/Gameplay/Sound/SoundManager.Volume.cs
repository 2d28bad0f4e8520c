namespace Kiro.Game;

public sealed partial class SoundManager
{
    private Tween? currentTween;

    public void SetChannelMute(int channel, bool mute) => soundChannels[channel].Mute = mute;

    /// <summary>Mutes the music and effect channels exactly when the player has switched them off.</summary>
    public void ApplySoundSwitches(KiroUserData record)
    {
        SetChannelMute(MUSIC_CHANNEL, !record.isEnableBGSound);
        SetChannelMute(EFFECT_CHANNEL, !record.isEnableSFX);
    }

    public void ResetVolumeMax() => soundChannels[MUSIC_CHANNEL].Volume = 1;

    /// <summary>Sets the volume of every channel but the music's.</summary>
    public void SetSFXVolume(float value)
    {
        for (var channel = MUSIC_CHANNEL + 1; channel < soundChannels.Count; channel++)
        {
            soundChannels[channel].Volume = value;
        }
    }

    public void DimSound(float timeToDim) => Fade(soundChannels[MUSIC_CHANNEL], 0, timeToDim);

    public void SetVolumnSmooth(int channel, float duration, float from, float to)
    {
        soundChannels[channel].Volume = from;
        Fade(soundChannels[channel], to, duration);
    }

    /// <summary>The volume is put back once the channel is paused, so that it resumes as loud as it was.</summary>
    public void DimSoundAndPause(int channel, float timeToDim)
    {
        var source = soundChannels[channel];
        var volume = source.Volume;
        Fade(source, 0, timeToDim).OnComplete(() =>
        {
            PauseSound(channel);
            source.Volume = volume;
        });
    }

    /// <summary>Stops the latest fade where it stands. Earlier ones run on.</summary>
    public void KillCurrentSoundTransition() => currentTween?.Kill();

    private Tween Fade(SoundSource source, float to, float seconds) =>
        currentTween = Tween.To(() => source.Volume, volume => source.Volume = volume, to, seconds).Eased(Ease.Linear);
}
