using static System.FormattableString;

namespace Kiro.Game;

// The song is sent to the mixer ahead of the play clock by the measured output latency, so that it is heard on the clock.
public sealed partial class Gameplay
{
    private Routine? musicStart;
    private bool hasMusicStarted;

    private float MusicPosition => player.playerTime + AutoDetectLatency.timeLatency;

    private void StartMusicOnTime()
    {
        musicStart?.Stop();
        musicStart = StartRoutine(WaitForSongsZero());
    }

    private Steps WaitForSongsZero()
    {
        Log.Info(Invariant($"{player.playerTime}___________-{AutoDetectLatency.timeLatency}"));
        yield return Wait.Until(() => MusicPosition > 0);
        SoundManager.instance.SetSoundSpeed(SoundManager.MUSIC_CHANNEL, 1);
        Log.Error(Invariant($"StartSoundDelay{Clock.Time}"));
        PlayMusicFromClock();
    }

    /// <summary>Starts from where the clock is, not from 0: this frame may have come late.</summary>
    private void PlayMusicFromClock()
    {
        hasMusicStarted = true;
        SoundManager.instance.ResetVolumeMax();
        SoundManager.instance.PlaySoundAt(NSystem.MAIN_SOUND_NAME, SoundManager.MUSIC_CHANNEL, MusicPosition);
        NV_VsyncAnim.instance.StartAnim();
    }

    private void PauseMusic()
    {
        musicStart?.Stop();
        SoundManager.instance.PauseSound(SoundManager.MUSIC_CHANNEL);
    }

    private void ResumeMusic()
    {
        if (hasMusicStarted)
        {
            SoundManager.instance.ResumeSound(SoundManager.MUSIC_CHANNEL);
        }
        else
        {
            StartMusicOnTime();
        }
    }

    private void ForgetMusic()
    {
        musicStart?.Stop();
        hasMusicStarted = false;
        SoundManager.instance.SetSoundSpeed(SoundManager.MUSIC_CHANNEL, 1);
    }
}
