/*
 * Runs a simulated game world to pin down when the app open card appears: at start and on each
 * return to the game, but not after another ad closes, after a skipped interstitial trigger, with
 * a stale ad or once loading has given up. Tests read the outcome from CardOnShow and from counts
 * of exact log lines. The last test compares two latency probes, one with a card shown in the
 * middle.
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public class AppOpenAdTests
{
    [Fact]
    public void The_card_greets_each_start_and_return_and_goes_within_three_seconds_for_good()
    {
        using var world = new ServicesWorld();

        world.RunUntil(() => world.CardOnShow == AdFormat.AppOpen, limitSeconds: 1);
        world.RunUntil(() => world.CardOnShow is null, limitSeconds: 3);
        // The extra seconds give a wrongly repeated card time to show, which would raise the count
        // of log lines above two.
        world.Run(10);
        world.LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, world.CardOnShow);
        world.Run(10);

        Assert.Null(world.CardOnShow);
        Assert.Equal(2, world.LogLines.Count(line => line == "Displayed app open ad"));
    }

    [Fact]
    public void Closing_another_card_is_not_taken_for_a_return()
    {
        using var world = Started();
        // With a maximum of 0 the trigger shows a real interstitial, so three different cards open
        // and close below.
        Ads.maxSessionBetweenInterstitial = 0;

        world.RequestVideo();
        world.Run(7);
        world.TriggerInterstitial();
        world.Run(5);
        Ads.TestInterstitial();
        world.Run(5);

        Assert.Single(world.LogLines, "Displayed app open ad");
    }

    [Fact]
    public void A_skipped_trigger_excuses_one_return()
    {
        using var world = Started();
        world.TriggerInterstitial();

        world.LeaveAndReturn();
        Assert.Null(world.CardOnShow);

        world.LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, world.CardOnShow);
    }

    [Fact]
    public void An_ad_goes_stale_after_four_hours()
    {
        using var world = Started();

        world.World.SetMinimised(true);
        world.Host.Time.Advance(TimeSpan.FromHours(4));
        world.LeaveAndReturn();

        Assert.Null(world.CardOnShow);
    }

    [Fact]
    public void After_three_failed_loads_nothing_loads_again_in_that_run()
    {
        // The fault is active from the start, so all three load attempts are used up before it is
        // cleared.
        using var world = Started(arrange: local => local.Ads.Fault = AdFault.LoadError);

        world.Local.Ads.Fault = AdFault.None;
        world.LeaveAndReturn();
        world.Run(2);

        Assert.Equal(3, world.LogLines.Count(line => line.StartsWith("Start request Open App Ads", StringComparison.Ordinal)));
        Assert.Null(world.CardOnShow);
    }

    [Fact]
    public void The_card_does_not_spoil_the_latency_probe()
    {
        Assert.Equal(Latency(cardInMidProbe: false), Latency(cardInMidProbe: true), tolerance: 0.003);

        static float Latency(bool cardInMidProbe)
        {
            using var world = new ServicesWorld(arrange: local =>
            {
                SoundBuilder.Build();
                // NoFill keeps the automatic card away, which makes this run the undisturbed
                // baseline.
                local.Ads.Fault = cardInMidProbe ? AdFault.None : AdFault.NoFill;
            });
            world.RunUntil(() => Clock.Time >= 1.5);
            if (cardInMidProbe)
            {
                AppOpenAdManager.Instance.ShowAdIfAvailable();
                world.RunUntil(() => world.CardOnShow is not null, limitSeconds: 0.1);
            }

            world.RunUntil(() => AutoDetectLatency.detectCompleted);
            // Without this check two probes that both measured nothing would compare as equal.
            Assert.True(AutoDetectLatency.timeLatency > 0);
            return AutoDetectLatency.timeLatency;
        }
    }
}
