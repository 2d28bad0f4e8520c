namespace Kiro.Game;

/// <summary>The game's sounds, one operation each, so that no screen names a clip or a channel.</summary>
public sealed class SoundManager : NFramework.SoundManagerBase
{
    public const int MUSIC_CHANNEL = 0;
    public const int UI_CHANNEL = 1;

    /// <summary>Every effect plays here, so each one cuts off the one before.</summary>
    public const int EFFECT_CHANNEL = 2;
    public const int GAME_PLAY_CHANNEL = 3;

    public const string CONFIRM_CLIP = "CONFIRM_CLICK";
    public const string CANCEL_CLIP = "CANCEL_CLICK";
    public const string INTRO3_CLIP = "INTRO3_CLICK";
    public const string INTRO2_CLIP = "INTRO2_CLICK";
    public const string INTRO1_CLIP = "INTRO1_CLICK";
    public const string INTRO_GO_CLIP = "INTRO_GO_CLICK";
    public const string STRONG_NOTE_CLIP = "STRONG_NOTE";
    public const string BG_MAINMENU_CLIP = "BG_MAINMENU";
    public const string DROP_MIC_CLIP = "DROP_MIC";
    public const string BG_GAMEOVER_CLIP = "BG_GAMEOVER";
    public const string MISS_NOTE_CLIP = "MISS_NOTE";
    public const string WIN_CLIP = "WIN";
    public const string CLICK_BUTTON_CLIP = "CLICK_BUTTON";
    public const string DAILY_CLAIM_CLIP = "DAILY_CLAIM";
    public const string SPIN_CLAIM_CLIP = "SPIN_CLAIM";
    public const string LOOP_SPIN_CLIP = "LOOP_SPIN";

    public SoundClip? confirmSound;
    public SoundClip? cancelSound;
    public SoundClip? intro3Sound;
    public SoundClip? intro2Sound;
    public SoundClip? intro1Sound;
    public SoundClip? introGoSound;
    public SoundClip? strongNoteSound;
    public SoundClip? bgMainMenuSound;
    public SoundClip? dropMicSound;
    public SoundClip? bgGameOverSound;
    public SoundClip? missNoteSound;
    public SoundClip? winSound;
    public SoundClip? clickButtonSound;
    public SoundClip? dailyClaimSound;
    public SoundClip? spinClaimSound;
    public SoundClip? loopSpinSound;

    private Tween? currentTween;

    public static new SoundManager instance => (SoundManager)NFramework.SoundManagerBase.instance;

    public static SoundManager Instance => instance;

    public void PlayClickButtonSound() => PlayEffect(CLICK_BUTTON_CLIP);

    public void PlayConfirmSound() => PlayEffect(CONFIRM_CLIP);

    public void PlayCancelSound() => PlayEffect(CANCEL_CLIP);

    public void PlayStrongNoteSound() => PlayEffect(STRONG_NOTE_CLIP);

    public void PlayMissNoteSound() => PlayEffect(MISS_NOTE_CLIP);

    public void PlayDailyClaimSound() => PlayEffect(DAILY_CLAIM_CLIP);

    public void PlaySpinClaimSound() => PlayEffect(SPIN_CLAIM_CLIP);

    /// <summary>Plays once: the clip is as long as a spin.</summary>
    public void PlayLoopSpinSound() => PlayEffect(LOOP_SPIN_CLIP, volume: 0.8f);

    /// <summary>Returns the sound's length in seconds.</summary>
    public float PlayDropMicSound() => PlayEffect(DROP_MIC_CLIP);

    /// <inheritdoc cref="PlayDropMicSound"/>
    public float PlayWinSound() => PlayEffect(WIN_CLIP);

    /// <param name="countupTime">The countdown's step: 0 is "three", and anything but 0 to 2 is "go".</param>
    public void PlayIntroSound(int countupTime) => PlayEffect(countupTime switch
    {
        0 => INTRO3_CLIP,
        1 => INTRO2_CLIP,
        2 => INTRO1_CLIP,
        _ => INTRO_GO_CLIP,
    });

    public void PlayBGGameOverSound() => PlaySound(BG_GAMEOVER_CLIP, MUSIC_CHANNEL, isLoop: true);

    public void PlayBGMainMenuSound() => PlaySound(BG_MAINMENU_CLIP, MUSIC_CHANNEL, isLoop: true);

    public void StopPlayBGGameOverSound() => StopSound(MUSIC_CHANNEL);

    /// <summary>
    /// Play is about to take the music channel: the menu's music stops, and the samples of the menu's and the defeat's
    /// music, some 13 MB, go until they are played again.
    /// </summary>
    public void ReleaseScreenMusic()
    {
        if (GetAudioSource(MUSIC_CHANNEL)?.Clip is { } music && (music == bgMainMenuSound || music == bgGameOverSound))
        {
            StopSound(MUSIC_CHANNEL);
        }

        bgMainMenuSound?.Unload();
        bgGameOverSound?.Unload();
    }

    public void StopLoopEffectSound() => StopSound(EFFECT_CHANNEL);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        LoadSound(CONFIRM_CLIP, confirmSound);
        LoadSound(CANCEL_CLIP, cancelSound);
        LoadSound(INTRO3_CLIP, intro3Sound);
        LoadSound(INTRO2_CLIP, intro2Sound);
        LoadSound(INTRO1_CLIP, intro1Sound);
        LoadSound(INTRO_GO_CLIP, introGoSound);
        LoadSound(STRONG_NOTE_CLIP, strongNoteSound);
        LoadSound(BG_MAINMENU_CLIP, bgMainMenuSound);
        LoadSound(DROP_MIC_CLIP, dropMicSound);
        LoadSound(BG_GAMEOVER_CLIP, bgGameOverSound);
        LoadSound(MISS_NOTE_CLIP, missNoteSound);
        LoadSound(WIN_CLIP, winSound);
        LoadSound(CLICK_BUTTON_CLIP, clickButtonSound);
        LoadSound(DAILY_CLAIM_CLIP, dailyClaimSound);
        LoadSound(SPIN_CLAIM_CLIP, spinClaimSound);
        LoadSound(LOOP_SPIN_CLIP, loopSpinSound);
        FallSilentDuringAds();
    }

    private float PlayEffect(string key, float volume = 1)
    {
        PlaySound(key, EFFECT_CHANNEL, isLoop: false, volume);
        return GetAudioLength(key);
    }

    /// <summary>On iOS an ad does not put the game in the background, so the game has to fall silent by itself.</summary>
    private void FallSilentDuringAds()
    {
        if (!PlatformUtils.IsIOS || AdHelper.Instance is not { } ads)
        {
            return;
        }

        ads.onShowIs += SetSoundOffAllChanels;
        ads.onShowRv += SetSoundOffAllChanels;
        ads.onBannerClick += SetSoundOffAllChanels;
        ads.onCloseIS += UnmuteAfterAd;
        ads.onCloseRV += UnmuteAfterAd;
        ads.onBannerLeft += UnmuteAfterAd;
    }

    private void UnmuteAfterAd()
    {
        if (NSystem.instance.userData?.settingData?.IsSoundActive ?? true)
        {
            SetSoundOnAllChanels();

            // Unmuting every channel would also undo the player's own switches.
            ApplySoundSwitches(NSystem.instance.kiroUserData);
        }
    }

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
