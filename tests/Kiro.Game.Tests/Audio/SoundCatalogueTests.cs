namespace Kiro.Game.Tests;

public sealed class SoundCatalogueTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SoundManager sounds;

    public SoundCatalogueTests()
    {
        Scene.Build(SoundBuilder.Build);
        sounds = SoundManager.Instance;
        world.Step();
    }

    private SoundSource Music => sounds.GetAudioSource(SoundManager.MUSIC_CHANNEL)!;

    private SoundSource Effects => sounds.GetAudioSource(SoundManager.EFFECT_CHANNEL)!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_effect_plays_its_shipped_clip_once_and_cuts_off_the_one_before()
    {
        (Action Play, string Clip)[] effects =
        [
            (sounds.PlayClickButtonSound, "click"),
            (sounds.PlayConfirmSound, "confirm"),
            (sounds.PlayCancelSound, "cancel"),
            (sounds.PlayStrongNoteSound, "strong-note"),
            (sounds.PlayMissNoteSound, "miss"),
            (sounds.PlayDailyClaimSound, "daily-claim"),
            (sounds.PlayLoopSpinSound, "spin-loop"),
            (sounds.PlaySpinClaimSound, "spin-claim"),
            (() => Assert.Equal(sounds.dropMicSound!.Length, sounds.PlayDropMicSound()), "drop-mic"),
            (() => Assert.Equal(sounds.winSound!.Length, sounds.PlayWinSound()), "win"),
            (() => sounds.PlayIntroSound(0), "intro3"),
            (() => sounds.PlayIntroSound(1), "intro2"),
            (() => sounds.PlayIntroSound(2), "intro1"),
            (() => sounds.PlayIntroSound(-1), "intro-go"),
        ];

        foreach (var (play, clip) in effects)
        {
            play();
            world.Step();
            Assert.Equal((clip, true, false), (Effects.Clip!.Name, Effects.IsPlaying, Effects.Loop));
            Assert.Equal(clip == "spin-loop" ? 0.8f : 1, Effects.Volume);
        }
    }

    [Fact]
    public void Muting_the_effects_leaves_the_music_audible()
    {
        var tape = new Tape(world);
        sounds.SetChannelMute(SoundManager.EFFECT_CHANNEL, true);
        sounds.PlayWinSound();
        world.Run(0.3);
        Assert.Equal(0, tape.Level);

        sounds.PlayBGGameOverSound();
        world.Run(0.3);

        Assert.True(tape.Level > 0.01 && Music.Loop);
    }

    [Fact]
    public void Music_let_go_of_during_play_starts_once_decoded_again_unless_it_was_stopped_first()
    {
        sounds.ReleaseScreenMusic();
        sounds.PlayBGGameOverSound();
        sounds.StopPlayBGGameOverSound();
        world.Run(0.2);
        Assert.False(Music.IsPlaying);

        sounds.ReleaseScreenMusic();
        sounds.PlayBGMainMenuSound();
        world.Run(0.2);

        Assert.True(Music.IsPlaying);
        Assert.Equal("menu", Music.Clip!.Name);
    }

    [Fact]
    public void Dimming_to_a_pause_puts_the_volume_back_and_a_killed_fade_stays_where_it_is()
    {
        sounds.PlayBGMainMenuSound();
        Music.Volume = 0.8f;

        sounds.DimSoundAndPause(0, 1);
        world.Run(1.1);
        Assert.Equal((false, 0.8f), (Music.IsPlaying, Music.Volume));

        sounds.ResumeSound(0);
        sounds.DimSoundAndPause(0, 1);
        world.Run(0.5);
        sounds.KillCurrentSoundTransition();
        world.Run(1);
        Assert.Equal(0.4, Music.Volume, 0.02);
        Assert.Equal(2.5, Music.Time, 0.04);
    }
}
