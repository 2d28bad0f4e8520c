using System.Net;
using Kiro.LocalServices;
using Orvalis.CrossPromotion;

namespace Kiro.Game.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LocalSdks local;
    private readonly InHouseCrossPromotionHelper helper;
    private readonly List<bool> answers = [];

    public CrossPromotionTests()
    {
        File.WriteAllText(world.Folder[Deployment.FileName], """{ "crossPromotionAndroidKey": "the-key" }""");
        Network.OwnAddresses = [IPAddress.IPv6Loopback, IPAddress.Loopback];
        local = LocalSdks.Install();
        helper = world.Add(new InHouseCrossPromotionHelper());
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_plug_in_gets_twelve_fields_and_the_log_gets_neither_key_nor_identifier()
    {
        List<string> ready = [];
        // Both handlers must be attached before Start, because initialisation raises the events.
        helper.OnIntertitialInitEvent += () => ready.Add("interstitial");
        helper.OnRewardVideoInitEvent += () => ready.Add("video");

        Start();

        Assert.Equal(
            $"{Device.AdvertisingId};{App.Identifier};{App.Version};{App.Name};the-key;True;{Device.Model};{Device.Name};Desktop;"
                + $"{Device.OperatingSystem};{Device.Language};127.0.0.1;;;",
            local.CrossPromotion.Facts["Activate"]);
        Assert.Equal(["interstitial", "video"], ready);
        Assert.True(helper.IsAdsProviderInitialized("Crosspromotion"));
        Assert.DoesNotContain(world.LogLines, line => line.Contains("the-key") || line.Contains(Device.AdvertisingId));
    }

    [Fact]
    public void Each_card_completes_its_own_request_once_and_a_banner_never_does()
    {
        Start();

        // The banner's callback fails the test if it is ever called, while the BannerStrip found
        // at the end shows that the banner did appear.
        helper.ShowRewardBannerAds(_ => Assert.Fail());
        helper.ShowRewardVideoAds(answers.Add);
        world.Step();
        Assert.Equal(AdFormat.RewardedVideo, local.Ads.Card?.format);
        // The card is up but the request is still open: the answer comes when the card closes.
        Assert.Empty(answers);
        world.RunUntil(() => local.Ads.Card is null);
        Assert.Equal([true], answers);

        helper.ShowIntertitialAds(answers.Add);
        world.Step();
        world.Press(Key.Escape);
        Assert.Equal([true, true], answers);
        Assert.NotNull(Scene.Find<BannerStrip>());
    }

    [Theory]
    [InlineData("no provider is registered")]
    [InlineData("opted out")]
    [InlineData("No network adapters with an IPv4 address in the system!")]
    [InlineData("fullads_error: No ad to show")]
    public void A_request_that_cannot_be_served_completes_with_false(string trouble)
    {
        // The text picks the one condition to break and is also the expected end of the error log.
        // Only "opted out" differs: there the log ends with "has not been started".
        Device.LimitsAdTracking = trouble == "opted out";
        Network.OwnAddresses = trouble.Contains("IPv4") ? [IPAddress.IPv6Loopback] : Network.OwnAddresses;
        local.Ads.Fault = trouble.Contains("No ad ") ? AdFault.NoFill : AdFault.None;
        // Leaving out Start is what produces the case with no registered provider.
        if (!trouble.Contains("provider"))
        {
            Start();
        }

        helper.ShowIntertitialAds(answers.Add);
        world.Step(3);

        Assert.Equal([false], answers);
        Assert.Contains(world.LogEntries, entry =>
            entry.Level == LogLevel.Error && entry.Message.EndsWith(Device.LimitsAdTracking ? "has not been started" : trouble));
    }

    [Fact]
    public void The_providers_own_report_completes_a_request_too_and_a_stray_error_is_silent()
    {
        Start();
        // No request is open yet, so this error has nothing to complete. It must not be logged as
        // an error or spoil the request that follows.
        helper.LogEvent("videoads_error 3");
        helper.ShowRewardVideoAds(answers.Add);

        ((InHouseCrossPromotionAndroid)helper.GetAdsProvider("Crosspromotion")!).LogEvent("videoads_end");

        Assert.Equal([true], answers);
        Assert.DoesNotContain(world.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    private void Start()
    {
        helper.Initialize();
        world.Step(3);
    }
}
