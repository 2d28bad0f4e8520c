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
        Scene.Build(SoundRig.Build);
        world.Step();
        var music = SoundManager.Instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!;

        world.RequestVideo();
        world.Run(1);
        Assert.Equal(muted, music.Mute);

        world.RunUntil(() => !world.World.IsHeld);
        world.Run(0.5);
        Assert.False(music.Mute);
    }
}
