/*
 * Sends events, counters and properties through the analytics services and reads back from the
 * journal what each sink received. Started supplies a ServicesWorld whose services are running,
 * while a plain ServicesWorld is used where start-up or total time matters. NewEntries and
 * NewEvents give what was recorded since they were last asked, so a test can discard earlier
 * traffic. Tests about stored state run two worlds one after the other on the same TempFolder, the
 * first disposed before the second starts.
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public class AnalyticsTests
{
    private static AnalyticService Router => AnalyticService.Instance;

    /// <summary>
    /// Selectors pick both the sinks and their order: 11 and 13 put social second, and 13 leaves
    /// the backend for last. The unlisted 99 goes to all four, like 0 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, "engine backend social attribution")]
    [InlineData(1, "engine")]
    [InlineData(4, "engine backend social attribution")]
    [InlineData(5, "backend")]
    [InlineData(9, "social")]
    [InlineData(11, "engine social attribution")]
    [InlineData(13, "engine social backend")]
    [InlineData(14, "backend attribution")]
    [InlineData(99, "engine backend social attribution")]
    public void A_selector_reaches_its_sinks_in_order(int selector, string sinks)
    {
        using var world = Started();
        ((LocalSocial)Sdks.Current.Social).IsInitialized = true;

        // The social sink was marked as initialised by hand just before, so that it takes part.
        Router.LogEvent("probe", null, (ANALYTIC_MODULE)selector);

        Assert.Equal(sinks.Split(' '), world.NewEntries().Select(entry => entry.Sink));
    }

    [Fact]
    public void The_backend_keeps_wide_numbers_and_mends_names_while_attribution_gets_plain_text()
    {
        using var world = Started();
        var parameters = new Dictionary<string, object?>
        {
            ["a long"] = 5L,
            ["int"] = 5,
            ["float"] = 1.5f,
            ["whole"] = 2.0,
            ["tier"] = ProfileRange.Mid,
            ["none"] = null,
            ["accumulated_count"] = 77,
        };

        Router.LogEvent("big win-1", parameters, ANALYTIC_MODULE.FIREBASE_APPSLYER);

        // The backend keeps long, float and double as numbers, turns int into text and replaces
        // spaces and hyphens in names by underscores. Attribution keeps the names and gets text
        // throughout, so 2.0 becomes "2". Both drop the null, and the caller's count of 77 gives
        // way to the real one, 1.
        Assert.Equal(
            [
                ("big_win_1", """{"a_long":5,"int":"5","float":1.5,"whole":2.0,"tier":"Mid","accumulated_count":"1"}"""),
                ("big win-1", """{"a long":"5","int":"5","float":"1.5","whole":"2","tier":"Mid","accumulated_count":"1"}"""),
            ],
            world.NewEntries().Select(entry => (entry.Name, entry.Params.ToJsonString())));
    }

    [Fact]
    public void An_event_before_the_backend_has_started_is_counted_but_never_delivered()
    {
        using var world = new ServicesWorld();

        // This one comes too early and is lost, but it is counted: the only entry delivered
        // carries a count of 2.
        Router.LogEvent("early", null, ANALYTIC_MODULE.FIREBASE);
        world.Run(1);
        Router.LogEvent("early", null, ANALYTIC_MODULE.FIREBASE);

        Assert.Equal("2", Assert.Single(world.NewEntries(), entry => entry.Name == "early")["accumulated_count"]);
    }

    [Fact]
    public void A_product_event_goes_twice_each_with_its_own_count_and_no_song_is_an_empty_name()
    {
        using var world = Started();
        GameTrackingGlobalVariables.location = "LuckyWheel";
        // Raises the plain event's count to 1 beforehand, so that the tracked one has 2 while its
        // _online twin starts at 1.
        Router.LogEvent("interstitial_show", null, ANALYTIC_MODULE.FIREBASE);
        // Called for its effect: it drops the entry just made from what the next call returns.
        world.NewEntries();

        GameTrackingManager.Product.TrackInterstitialShow(null);

        var events = world.NewEntries();
        Assert.Equal(
            [("interstitial_show", "2"), ("interstitial_show_online", "1")],
            events.Select(entry => (entry.Name, entry["accumulated_count"])));
        Assert.All(events, entry =>
        {
            Assert.Equal(("online", "LuckyWheel"), (entry["connection"], entry["location"]));
            // Hour and minute are written without padding, and a null song gives an empty name
            // rather than a missing parameter.
            Assert.Equal(("12:0", ""), (entry["local_time"], entry["song_name"]));
            Assert.Equal(6, (double)entry.Params["session_time"]!, tolerance: 0.01);
        });
    }

    [Fact]
    public void The_funnel_sends_each_name_once_and_counts_songs_in_the_first_run_only()
    {
        using var folder = new TempFolder();
        using (var first = Started(folder))
        {
            GameTrackingManager.Funnel.LogSongStart("NEW", "Free");
            // The tab name was already sent, so only the new unlock kind and the second song count
            // follow.
            GameTrackingManager.Funnel.LogSongStart("NEW", "Coin");

            Assert.Equal(
                [
                    "fn_song_start_tab_NEW", "fn_song_start_unlock_Free", "fn_song_start_1_time",
                    "fn_song_start_unlock_Coin", "fn_song_start_2_times",
                ],
                first.NewEvents());
        }

        using var second = Started(folder);
        for (var song = 0; song < 3; song++)
        {
            GameTrackingManager.Funnel.LogSongStart("NEW", "RV");
        }

        // The second run remembers NEW from the folder, sends RV once for three songs, and adds no
        // song counts.
        Assert.Equal(["fn_song_start_unlock_RV"], second.NewEvents());
    }

    [Fact]
    public void Counters_run_on_without_the_backend_and_the_next_report_has_the_full_figures()
    {
        using var folder = new TempFolder();
        // With the backend unavailable the click is still counted but not reported, so the next
        // run's first report says 2 and not 1.
        using (var first = Started(folder, local => local.Backend.Availability = BackendAvailability.UnavailableOther))
        {
            UserPropertiesTracker.Instance.AddInterstitialClickCount();
            Assert.DoesNotContain(JournalEntry.ReadAll(folder), entry => entry.Sink == AnalyticsJournal.UserProperty);
        }

        using var second = Started(folder);
        UserPropertiesTracker.Instance.AddInterstitialClickCount();

        var report = Assert.Single(second.NewEntries());
        Assert.Equal(("user_property", "fullads_click", "2"), (report.Sink, report.Name, report["value"]));
    }

    [Fact]
    public void Total_time_leaves_out_the_time_in_the_background()
    {
        // With NoFill no ad can be shown when the game comes back, so only the two played
        // stretches count: 10 + 5 = 15.
        using var world = new ServicesWorld(arrange: local => local.Ads.Fault = AdFault.NoFill);

        world.Run(10);
        world.LeaveAndReturn(secondsAway: 60);
        world.Run(5);
        world.World.Quit();

        Assert.Equal(15, Prefs.GetFloat("total_time"), tolerance: 0.1);
    }

    [Fact]
    public void Total_time_leaves_out_the_background_when_the_game_is_closed_there()
    {
        using var world = new ServicesWorld(arrange: local => local.Ads.Fault = AdFault.NoFill);

        world.Run(10);
        world.World.SetMinimised(true);
        // One long frame passes while minimised and the game quits without returning, so those 60
        // s must be left out at closing, too.
        world.Frame(60);
        world.World.Quit();

        Assert.Equal(10, Prefs.GetFloat("total_time"), tolerance: 0.1);
    }

    /// <summary>
    /// Each figure is followed as it changes, and every band it enters gives an event, listed from
    /// high to low. Rates of 20 and then 45 take the highest from low to mid, leave the lowest in
    /// low, and move the average from 20 to about 32, again low to mid. With no rates there are no
    /// events.
    /// </summary>
    [Theory]
    [InlineData(new[] { 55, 40 }, "highest_fps_high lowest_fps_high lowest_fps_mid avg_fps_high avg_fps_mid")]
    [InlineData(new[] { 20, 45 }, "highest_fps_mid highest_fps_low lowest_fps_low avg_fps_mid avg_fps_low")]
    [InlineData(new int[0], "")]
    public void Frame_rate_events_name_every_band_that_was_reached(int[] ratesBySecond, string expected)
    {
        using var world = Started();
        FPSTracking.Instance.StartCounting();
        // A frame longer than a second passes first and must leave no mark; taken as about 1 frame
        // a second, it would add lowest_fps_low to the first case.
        world.Frame(1.01);

        foreach (var rate in ratesBySecond)
        {
            // As many frames as the rate then last 1.001 s, just enough to complete one second of
            // counting.
            world.FrameSeconds = 1.001 / rate;
            world.Step(rate);
        }

        FPSTracking.Instance.StopCounting(logEvent: true);

        var events = world.NewEntries();
        Assert.Equal(expected, string.Join(' ', events.Select(entry => entry.Name)));
        Assert.All(events, entry => Assert.Equal(DeviceProfile.GetDeviceProfile().ToString(), entry["device_range"]));
    }

    [Fact]
    public void Attribution_data_is_kept_and_rubbish_does_not_replace_it()
    {
        using var world = Started();

        // Text that cannot be parsed must neither throw nor clear the findings received earlier.
        AppsFlyerService.Instance.onAppOpenAttribution("[not an object");

        Assert.Equal("organic", AppsFlyerService.Instance.Findings["source"].GetString());
    }

    [Fact]
    public void Keys_tokens_and_identifiers_stay_out_of_the_log()
    {
        using var world = Started(arrange: _ =>
        {
            // Debug logging is on, so that the services write as much as they can while the keys
            // below are in use.
            Router.isShowDebugLog = true;
            GameInitialManager.Instance.settingJson =
                AssetFile.FromText("", """{ "enable_appsflyer": true, "appsflyer_dev_key": "hush-1" }""");
            Scene.Find<AdHelper>()!.adsProviderInitDatas =
                [new(AdsIronSource.NAME, AssetFile.FromText("", """{ "ironsrc_android_key": "hush-2" }"""))];
        });
        var properties = JournalEntry.ReadAll(world.Folder).Where(entry => entry.Name is "user_id" or "uid" or "appsflyer_id");
        // "hush" covers both planted keys; the token and the three identifiers are read from the
        // running world.
        string[] secrets = ["hush", world.Local.Backend.Messaging.Token, .. properties.Select(entry => entry["value"]!)];
        world.World.Quit();

        var log = string.Join('\n', world.LogLines);

        // Proves that the token and all three identifiers were found and differ. A missing or
        // repeated one would weaken the search below.
        Assert.Equal(5, secrets.Distinct().Count());
        // The line announcing the token must be there, so that the token's absence is not merely
        // due to an empty log.
        Assert.Contains("Firebase Received Registration Token: ", log);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
    }
}
