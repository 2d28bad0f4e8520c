using NFramework;

namespace Kiro.Game.Tests;

public sealed class SoundChannelTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Tape tape;
    private readonly SoundManagerBase sounds;

    public SoundChannelTests()
    {
        tape = new Tape(world);
        sounds = world.Add(new SoundManagerBase
        {
            numberOfChannels = 6,
            numberOfShortEffectChannels = 2,
            isUseMixer = true,
            audioMixer = new SoundGroup(),
        });
        world.Step();
        sounds.LoadSound("tone", Tape.Tone(1000));
        sounds.LoadSound("blip", Tape.Tone(1000, seconds: 0.1));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Short_effects_take_the_last_channels_in_turn()
    {
        string[] effects = ["tone", "tone", "blip"];
        Array.ForEach(effects, sounds.PlayShortEffect);

        Assert.Equal([0, 0, 0, 0, 0.1f, 2], Enumerable.Range(0, 6).Select(sounds.GetAudioLength));
    }

    [Fact]
    public void A_one_shot_sounds_on_top_of_channel_0_whichever_channel_is_asked_for()
    {
        sounds.PlaySound("tone", 0);
        sounds.PlaySound("blip", 3, vol: 0.5f, playOneShot: true);

        world.Run(0.1);
        Assert.Equal(0.375, tape.Level, 0.01);
        world.Run(0.2);
        Assert.Equal(0.25, tape.Level, 0.01);
        Assert.False(sounds.IsPlaying(3));
    }

    [Fact]
    public void Only_some_operations_complain_of_an_unknown_clip_or_channel()
    {
        sounds.PlaySound("nothing", 0);
        sounds.PauseSound(9);
        sounds.SetSoundSpeed(9, 2);
        sounds.PlaySoundAt("nothing", 9, 0);
        sounds.SetSoundOff(9);

        Assert.Equal(
            ["doesnt contain channel ID: 9", "doesnt contain clip name :nothing", "Sound chanel is invalid"], world.LogLines);
    }

    [Fact]
    public void A_seek_past_the_end_is_ignored()
    {
        sounds.PlaySoundAt("tone", 0, 0.5f);
        sounds.SetSoundTime(0, 2);
        Assert.Equal(0.5, sounds.GetAudioSource(0)!.Time, 1e-4);

        sounds.SetSoundTime(0, 1.5f);
        Assert.Equal(1.5, sounds.GetAudioSource(0)!.Time, 1e-4);
    }

    [Fact]
    public void Speed_changes_the_tempo_but_not_the_pitch_until_the_channel_is_stopped()
    {
        sounds.PlaySound("tone", 0);
        sounds.SetSoundSpeed(0, 1.5f);
        world.Run(1);
        Assert.Equal(1.5, sounds.GetAudioSource(0)!.Time, 0.001);
        Assert.Equal(1000, tape.Hertz(), 20.0);

        sounds.StopSound(0);

        Assert.Equal((1, 1), (sounds.GetAudioSource(0)!.Pitch, sounds.audioMixer!.GetParameter("Master.Pitch")));
    }

    [Fact]
    public void Distorting_slows_the_channel_and_then_gives_it_its_speed_back()
    {
        sounds.PlaySound("tone", 0);
        sounds.SetSoundSpeed(0, 1.25f);

        sounds.DistordSound(0, 1);
        world.Run(0.95);
        Assert.Equal(0.5, sounds.GetAudioSource(0)!.Pitch, 0.05);
        world.Run(0.1);
        Assert.Equal(1.25f, sounds.GetAudioSource(0)!.Pitch);
    }

    [Fact]
    public void Sounds_load_from_a_file_or_the_content_folder_but_not_from_outside_it()
    {
        List<SoundClip?> loaded = [];
        sounds.StartRoutine(sounds.LoadSound_Local("local", ContentFolder.PathOf("sounds/win.ogg")!));
        sounds.StartRoutine(sounds.LoadSound_Local("tone", world.Folder["missing.ogg"]));
        sounds.StartRoutine(sounds.LoadSoundStreamingAsset("sounds/win.ogg", loaded.Add));
        sounds.StartRoutine(sounds.LoadSoundStreamingAsset("../../win.ogg", loaded.Add));

        world.RunUntil(() => loaded.Count == 2);

        Assert.Equal([sounds.GetAudioLength("local"), null], loaded.Select(clip => clip?.Length));
        Assert.Equal(2, sounds.GetAudioLength("tone"));
    }

    [Fact]
    public void The_debug_buttons_set_and_remove_a_filter_on_channel_0()
    {
        var setLowPass = new Vector2(100, Screen.Height - 50);
        sounds.PlaySound("tone", 0, isLoop: true);
        Assert.Equal(0.25, LevelAfterClicking(setLowPass), 0.01);

        sounds.enableDebugButton = true;
        Assert.Equal(0.01, LevelAfterClicking(setLowPass), 0.01);
        Assert.Equal(0.25, LevelAfterClicking(setLowPass with { X = 400 }), 0.01);

        float LevelAfterClicking(Vector2 point)
        {
            world.Click(point);
            world.Run(0.3);
            return tape.Level;
        }
    }

    [Theory]
    [InlineData(SoundManagerBase.FilterEnum.LOWPASS, "tone", 0.005, 0.015)]
    [InlineData(SoundManagerBase.FilterEnum.HIGHPASS, "tone", 0.005, 0.015)]
    [InlineData(SoundManagerBase.FilterEnum.DISTORTION, "tone", 0.95, 1)]
    [InlineData(SoundManagerBase.FilterEnum.CHORUS, "tone", 0.3, 0.5)]
    [InlineData(SoundManagerBase.FilterEnum.ECHO, "blip", 0.12, 0.13)]
    [InlineData(SoundManagerBase.FilterEnum.REVERB, "blip", 0.002, 0.1)]
    public void A_filter_changes_the_sound_until_it_is_removed(
        SoundManagerBase.FilterEnum filter, string clip, double least, double most)
    {
        sounds.ApplyLowpass(0, 200);
        sounds.ApplyHighpass(0, 5000);
        sounds.ApplyDistortion(0, 7);
        sounds.ApplyChorus(0, new(dryMix: 0.5f, 0.5f, 0.5f, 0.5f, delay: 40, rate: 0.8f, depth: 0.001f));
        sounds.ApplyEcho(0, 200, 0.5f, 1, 1);
        sounds.ApplyReverb(0, ReverbPreset.ConcertHall);
        foreach (var other in Enum.GetValues<SoundManagerBase.FilterEnum>().Except([filter]))
        {
            sounds.RemoveFilter(0, other);
        }

        sounds.PlaySound(clip, 0);
        world.Run(0.55);
        Assert.InRange(tape.Level, least, most);

        sounds.RemoveAllFilters(0);
        world.Run(0.2);
        Assert.Equal(clip == "tone" ? 0.25 : 0, tape.Level, 0.001);
    }
}
