/*
 * Exercises interstitial triggers from pacing to failure and recovery. A trigger hands back a list
 * that fills with its answers, so a test can tell a pending request from one answered once or
 * twice; CardOnShow tells whether an ad really appeared. Pacing values are static fields on Ads,
 * set after the world has started. Event names are drained through NewEvents, so each read covers
 * only the steps since the previous one.
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public class InterstitialTests
{
    [Fact]
    public void A_due_interstitial_holds_the_game_closes_by_itself_and_reports_each_step()
    {
        using var world = Started();
        Ads.maxSessionBetweenInterstitial = 0;
        FTUETrackingGlobalVariables.location = "Home";

        var answers = world.TriggerInterstitial();
        // The game clock must stand still while the card is up, although the world runs on for
        // another second. The answer also waits for the close.
        var heldAt = Clock.Time;
        world.Run(1);

        Assert.Equal((AdFormat.Interstitial, heldAt), (world.CardOnShow, Clock.Time));
        Assert.Empty(answers);

        world.Run(2);

        Assert.Null(world.CardOnShow);
        Assert.Equal(["success"], answers);
        Assert.Equal(
            [
                "FullAds_Show_Enter", "fullads_show_ready", "FullAds_Game_Ready", "fullads_click", "fullads_click",
                "fn_fullads_click_Home", "fullads_user_all_show", "ad_impression", "fn_fullads_show_Home", "fullads_show",
                "fn_fullads_finish_Home", "fullads_finish", "fullads_request", "fullads_request_success",
            ],
            world.NewEvents());
        // The stored counters match the events above: fullads_click appears twice, the other two
        // once.
        Assert.Equal([2, 1, 1], new[] { "fullads_click", "fullads_show", "fullads_finish" }.Select(key => Prefs.GetInt(key)));
    }

    [Fact]
    public void The_shipped_pacing_leaves_the_first_five_minutes_alone()
    {
        using var world = Started();

        // Thirty triggers ten seconds apart make 300 seconds, short of the default first delay of
        // 420. Each is skipped yet answered with "success", so the caller carries on as if an ad
        // had been shown.
        for (var trigger = 0; trigger < 30; trigger++)
        {
            world.Frame(10);
            Assert.Equal(["success"], world.TriggerInterstitial());
        }

        Assert.Equal(30, world.NewEvents().Count(name => name == "fullads_skip_with_condition"));
    }

    /// <summary>
    /// With a maximum of 3 two triggers are skipped, the third shows an ad and the count starts
    /// over. Both 1 and 0 let every trigger through.
    /// </summary>
    [Theory]
    [InlineData(3, "--A--A")]
    [InlineData(1, "AAA")]
    [InlineData(0, "AAA")]
    public void Inside_a_cool_down_only_the_trigger_that_reaches_the_maximum_shows_an_ad(int maximum, string expected)
    {
        using var world = Started();
        Ads.maxSessionBetweenInterstitial = maximum;

        var shown = expected.Select(_ =>
        {
            world.TriggerInterstitial();
            var mark = world.CardOnShow is null ? '-' : 'A';
            // Four seconds are enough for a shown card to close before the next trigger.
            world.Run(4);
            return mark;
        });

        Assert.Equal(expected, string.Concat(shown));
    }

    [Fact]
    public void An_ad_of_either_kind_starts_a_cool_down_when_it_closes()
    {
        using var world = Started();
        Ads.delayBeforeFirstInterstitial = 0;
        Ads.delayBetweenInterstitial = 40;
        Ads.delayBetweenRewardedVieoAndInterstitial = 20;
        world.Frame(100);

        world.RequestVideo();
        world.RunUntil(() => world.CardOnShow is null);

        // The video's cool-down is 20 seconds: nothing at 19, an ad at 21. That ad starts its own
        // 40 seconds, so nothing shows at 39 and one does at 41.
        Assert.False(ShowsAfter(19));
        Assert.True(ShowsAfter(2));
        Assert.False(ShowsAfter(39));
        Assert.True(ShowsAfter(2));

        bool ShowsAfter(double seconds)
        {
            world.Frame(seconds);
            world.TriggerInterstitial();
            var shows = world.CardOnShow is not null;
            // Waiting for the close makes the next call count from there, since the cool-down
            // starts when the ad closes.
            world.RunUntil(() => world.CardOnShow is null);
            return shows;
        }
    }

    [Theory]
    [InlineData(AdFault.NoFill, "failure")]
    [InlineData(AdFault.LoadError, "failure")]
    [InlineData(AdFault.ShowError, "failure")]
    [InlineData(AdFault.Throws, "failure")]
    [InlineData(AdFault.ClosedEarly, "success")]
    public void However_it_fails_a_trigger_is_answered_once_and_ads_come_back(AdFault fault, string answer)
    {
        using var world = Started(arrange: local => local.Ads.Fault = fault);
        Ads.maxSessionBetweenInterstitial = 0;

        var answers = world.TriggerInterstitial();
        world.Run(1);

        Assert.Equal([answer], answers);

        world.Local.Ads.Fault = AdFault.None;
        // Long enough for the background request, which comes between 23 and 25 seconds after
        // loading has given up, to fetch a working ad.
        world.Run(32);
        var later = world.TriggerInterstitial();
        world.Run(3);

        // Checked again after the second trigger, to catch a late second answer to the first.
        Assert.Equal([answer], answers);
        Assert.Equal(["success"], later);
    }

    [Fact]
    public void A_request_gives_up_after_three_failed_loads_until_the_background_asks_again()
    {
        using var world = Started(arrange: local => local.Ads.Fault = AdFault.NoFill);
        Assert.Equal(3, JournalEntry.ReadEvents(world.Folder).Count(entry => entry.Name == "fullads_request_failed"));

        // Nothing is requested for 23 seconds; within the next two a single request fails three
        // times and gives up again.
        world.Run(23);
        Assert.Empty(world.NewEvents());

        world.Run(2);
        Assert.Equal(["fullads_request", .. Enumerable.Repeat("fullads_request_failed", 3)], world.NewEvents());
    }

    [Fact]
    public void Offline_the_providers_wait_and_every_request_fails_at_once()
    {
        using var world = Started(arrange: _ => Network.Simulated = Reachability.None);

        Assert.Equal(["failure"], world.TriggerInterstitial());
        Assert.Equal(["failed"], world.RequestVideo());
        Assert.Empty(world.NewEvents());

        Network.Simulated = null;
        world.RunUntil(Ads.IsRewardVideoAvailable, limitSeconds: 11);
    }

    [Fact]
    public void A_failed_show_asks_for_another_ad_only_when_the_last_request_is_five_seconds_old()
    {
        using var world = Started(arrange: local => local.Ads.Fault = AdFault.ShowError);
        Ads.maxSessionBetweenInterstitial = 0;
        // Makes the request from the start five seconds old, so the first failed show may ask
        // again. The second failure comes about a second after that new request and must not.
        world.Run(5);
        world.NewEvents();

        world.TriggerInterstitial();
        world.Run(1);
        var first = world.NewEvents();
        world.TriggerInterstitial();
        world.Run(1);
        var second = world.NewEvents();

        Assert.Equal(["fullads_show_failed", "fullads_request", "fullads_request_success"], AfterTheFailure(first));
        Assert.Equal(["fullads_show_failed"], AfterTheFailure(second));

        static string[] AfterTheFailure(string[] events) => [.. events.SkipWhile(name => name != "fullads_show_failed")];
    }
}
