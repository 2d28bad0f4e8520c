/*
 * Checks how an ad affects the mute flags of the sound channels. Both tests start a services
 * world, set the platform, build the sound objects and take one step before they use
 * SoundManager.Instance. They then request a video and run the world until it is no longer held.
 */
namespace Kiro.Game.Tests;

public class SoundDuringAdsTests
{
    [Theory]
    [InlineData(PlatformKind.Ios, true)]
    [InlineData(PlatformKind.Android, false)]
    public void Only_on_ios_are_the_channels_muted_while_an_ad_shows(PlatformKind platform, bool muted)
    {
        using var world = ServicesWorld.Started();
        Runtime.Platform = platform;
        Scene.Build(SoundBuilder.Build);
        world.Step();
        var music = SoundManager.Instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!;

        world.RequestVideo();
        world.Run(1);
        Assert.Equal(muted, music.Mute);

        world.RunUntil(() => !world.World.IsHeld);
        world.Run(0.5);
        Assert.False(music.Mute);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_an_ad_on_ios_a_channel_that_the_player_switched_off_stays_silent(bool musicOn, bool effectsOn)
    {
        using var world = ServicesWorld.Started();
        Runtime.Platform = PlatformKind.Ios;
        Scene.Build(SoundBuilder.Build);
        world.Step();
        var record = NSystem.instance.kiroUserData;
        (record.isEnableBGSound, record.isEnableSFX) = (musicOn, effectsOn);
        SoundManager.Instance.ApplySoundSwitches(record);

        world.RequestVideo();
        world.RunUntil(() => !world.World.IsHeld);
        world.Run(0.5);

        var sounds = SoundManager.Instance;
        // Mute is the inverse of the player's switch: music off with effects on must give (true,
        // false). Unmuting both channels after the ad would fail here.
        Assert.Equal(
            (!musicOn, !effectsOn),
            (sounds.GetAudioSource(SoundManager.MUSIC_CHANNEL)!.Mute, sounds.GetAudioSource(SoundManager.EFFECT_CHANNEL)!.Mute));
    }
}
