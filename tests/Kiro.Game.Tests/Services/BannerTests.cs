/*
 * Checks the banner's life against connection changes, failed loads, explicit hiding and the build
 * settings. Each test starts a world, changes one condition, runs past the relevant delay and then
 * looks for a BannerStrip in the scene.
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public class BannerTests
{
    private static bool IsOnScreen => Scene.Find<BannerStrip>() is not null;

    [Fact]
    public void The_banner_follows_the_connection_and_announces_each_change_once()
    {
        using var world = Started();
        List<bool> changes = [];
        // Subscribed after the start, so the first appearance is not in the list and the first
        // change expected is false.
        Ads.sig_onBannerDisplayStatusChanged += changes.Add;
        Assert.True(IsOnScreen);

        Network.Simulated = Reachability.None;
        world.Run(11);
        // Hiding and showing while offline must neither bring the banner back nor raise another
        // change.
        Ads.HideBannerAds();
        Ads.ShowBannerAds();
        world.Run(1);
        Assert.False(IsOnScreen);

        Network.Simulated = null;
        world.Run(11);

        Assert.True(IsOnScreen);
        Assert.Equal([false, true], changes);
    }

    [Theory]
    [InlineData(AdFault.Throws)]
    [InlineData(AdFault.NoFill)]
    public void A_failed_load_is_tried_again_every_few_seconds_and_not_at_once(AdFault fault)
    {
        using var world = new ServicesWorld(arrange: local => local.Ads.Fault = fault);

        // Attempts fall at 0, 1 and 2 delays, so 2.5 delays hold exactly three. The further delay
        // below reaches the fourth attempt, which succeeds.
        world.Run(2.5 * AdHelper.BannerRetryDelay);
        Assert.Equal(3, world.LogLines.Count(line => line == "[AdsIronSource] show banner"));
        Assert.False(IsOnScreen);

        world.Local.Ads.Fault = AdFault.None;
        world.Run(AdHelper.BannerRetryDelay);
        Assert.True(IsOnScreen);
    }

    [Fact]
    public void A_banner_hidden_while_it_was_failing_stays_away()
    {
        using var world = Started(arrange: local => local.Ads.Fault = AdFault.NoFill);

        Ads.HideBannerAds();
        world.Local.Ads.Fault = AdFault.None;
        // Two delays would be enough for a pending retry to bring the banner back.
        world.Run(2 * AdHelper.BannerRetryDelay);

        Assert.False(IsOnScreen);
    }

    [Fact]
    public void The_build_settings_can_switch_the_banner_off()
    {
        using var world = Started(
            arrange: _ => GameInitialManager.Instance.settingJson = AssetFile.FromText("", """{ "is_banner_active": false }"""));

        Assert.False(IsOnScreen);
        // Shows that the ads themselves are running, so the banner is missing because of the
        // setting alone.
        Assert.True(Ads.IsRewardVideoAvailable());
    }
}
