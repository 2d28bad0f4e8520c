namespace Kiro.Game;

public sealed partial class SoundManager
{
    public void SetChannelMute(int channel, bool mute) => soundChannels[channel].Mute = mute;

    public void ResetVolumeMax() => soundChannels[MUSIC_CHANNEL].Volume = 1;

    /// <summary>Sets the volume of every channel but the music's.</summary>
    public void SetSFXVolume(float value)
    {
        for (var channel = MUSIC_CHANNEL + 1; channel < soundChannels.Count; channel++)
        {
            soundChannels[channel].Volume = value;
        }
    }
}
