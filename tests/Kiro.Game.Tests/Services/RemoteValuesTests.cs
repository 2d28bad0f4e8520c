/*
 * Serves remote configuration from a loopback server and checks what the game makes of it: ad
 * pacing, caching, failed fetches and A/B tests. The constructor points a folder at the server;
 * worlds started on that folder one after another act as successive runs of the game, with stored
 * values and drawn options passing between them. List and Publish build the A/B test documents,
 * and Option reads the option chosen for test "T".
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public sealed class RemoteValuesTests : IDisposable
{
    private const string Remote = "remote.json";

    private readonly LoopbackServer server = new();
    private readonly TempFolder folder;

    public RemoteValuesTests() => folder = FolderFetchingFrom(server.UrlOf(Remote));

    private static int Option => ABTestManager.Instance.GetABTestOption("T");

    public void Dispose()
    {
        // The test that takes the server away has already disposed it, so a second Dispose must do
        // no harm.
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Served_values_change_the_pacing_and_outlast_the_server()
    {
        // Numbers may arrive as text, so "5" counts as 5. The word "many" is no number and must
        // leave the default in place instead of becoming 0.
        server.Serve(Remote, """
            { "delayBeforeFirstInterstitial": 0, "delayBetweenInterstitial": "5", "delayBetweenRewardedVieoAndInterstitial": 0,
              "reduceIS": true, "maxSessionBetweenInterstitial": "many" }
            """);
        using (var online = Started(folder))
        {
            online.TriggerInterstitial();

            Assert.Equal(AdFormat.Interstitial, online.CardOnShow);
            Assert.True(Ads.reduceIS);
            Assert.NotEqual(0, Ads.maxSessionBetweenInterstitial);
        }

        // With the server gone, the second run can get 0 and 5 only from what the first one
        // stored.
        server.Dispose();
        using var offline = Started(folder);

        Assert.Equal((0, 5), (Ads.delayBeforeFirstInterstitial, Ads.delayBetweenInterstitial));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 2)]
    public void The_server_is_not_asked_again_before_the_last_answer_expires(float expiryHours, int requests)
    {
        server.Serve(Remote, """{ "versionCheck": "1.0" }""");

        for (var run = 0; run < 2; run++)
        {
            // The runs are one minute apart: an expiry of one hour covers the second, so one
            // request is made, while an expiry of zero makes it ask again.
            var now = new DateTimeOffset(2030, 3, 5, 12, minute: run, 0, TimeSpan.Zero);
            using var world = Started(folder, _ => FirebaseManager.Instance.remoteConfigFetchTimeExpire = expiryHours, now: now);
            Assert.Equal("1.0", Ads.versionCheck);
        }

        Assert.Equal(requests, server.CountOf(Remote));
    }

    /// <summary>
    /// The flags are the values passed to the completion event, in order. An empty object counts as
    /// success; a body that cannot be used as an object, or a server error, reports false twice.
    /// The stalled server yields a single false within the eight seconds.
    /// </summary>
    [Theory]
    [InlineData("{}", null, new[] { true, true }, true)]
    [InlineData("<html>", null, new[] { false, false }, false)]
    [InlineData("[1, 2]", null, new[] { false, false }, false)]
    [InlineData("""{ "half a character": "\uD800" }""", null, new[] { false, false }, false)]
    [InlineData("{}", ServerFault.Error, new[] { false, false }, false)]
    [InlineData("{}", ServerFault.Stall, new[] { false }, false)]
    public void Every_fetch_ends_and_leaves_the_defaults(string body, ServerFault? fault, bool[] raised, bool isActivated)
    {
        server.Serve(Remote, body);
        server.Break(Remote, fault ?? default, times: fault is null ? 0 : 1);
        using var world = new ServicesWorld(folder);
        server.Watch(world);
        List<bool> completions = [];
        FirebaseManager.onRemoteConfigFetchComplete += completions.Add;

        world.Run(8);

        Assert.Equal(raised, completions);
        Assert.Equal(isActivated, FirebaseManager.Instance.isOnlineConfigInitialized());
        Assert.Equal(420, Ads.delayBeforeFirstInterstitial);
    }

    [Fact]
    public void A_drawn_option_is_reported_once_and_kept_until_the_test_is_decided_or_stopped()
    {
        Publish("RUN");
        int drawn;
        using (Started(folder))
        {
            drawn = Option;
            Assert.Equal($"data{drawn}", ABTestManager.Instance.GetABTestData("T"));
        }

        // Other seeds would give other draws, so an option that stays the same through four
        // restarts must come from storage.
        for (var seed = 2; seed < 6; seed++)
        {
            using var restarted = Started(folder, seed: seed);
            Assert.Equal(drawn, Option);
        }

        // Five runs have used the test by now, but only the draw itself is reported.
        Assert.Equal($"T_opt{drawn}", Assert.Single(JournalEntry.ReadEvents(folder), entry => entry.Name.StartsWith('T')).Name);

        // The modulo picks an option other than the drawn one, for example 0 after 2, so focus
        // visibly overrides the stored draw.
        Publish("FOCUS", focus: (drawn + 1) % 3);
        using (Started(folder))
        {
            Assert.Equal((drawn + 1) % 3, Option);
        }

        Publish("STOP");
        using var stopped = Started(folder);
        Assert.Equal(ABTestOption.ABTEST_INVALID, Option);
    }

    /// <summary>
    /// "all" matches in either case, an empty include list matches nowhere, and an exclusion beats
    /// an inclusion: "all" without "US,FR" leaves FR out.
    /// </summary>
    [Theory]
    [InlineData("ALL", "", true)]
    [InlineData("DE,FR", "", true)]
    [InlineData("all", "US,FR", false)]
    [InlineData("US", "", false)]
    [InlineData("", "", false)]
    public void A_test_applies_where_it_is_included_and_not_excluded(string include, string exclude, bool applies) =>
        Assert.Equal(applies, new ABTestModel { include = include, exclude = exclude }.AppliesTo("FR"));

    [Fact]
    public void The_list_for_this_version_wins_and_a_damaged_one_means_no_test()
    {
        // Dots in the version become underscores in the key. The general list holds a usable test,
        // so an invalid option shows that the damaged version list was chosen and not replaced by
        // the general one.
        var versionKey = "listABTest_" + App.Version.Replace('.', '_');
        server.Serve(Remote, $$"""{ "listABTest": {{List("RUN", -1)}}, "{{versionKey}}a": "{ not json" }""");

        using var world = Started(folder);

        Assert.True(ABTestManager.Instance.init);
        Assert.Equal(ABTestOption.ABTEST_INVALID, Option);
    }

    [Theory]
    [InlineData("RUN", false)]
    [InlineData("STOP", false)]
    [InlineData("FOCUS", true)]
    public void The_ad_boards_hang_on_the_stage_only_for_the_option_that_switches_them_on(string state, bool shown)
    {
        server.Serve(Remote, $$"""
            { "listABTest": { "listABTest": [{ "abName": "ABTEST_NATIVE_X_ADS", "state": "{{state}}", "focusOpIdx": 1,
              "include": "all", "listOptName": ["OFF", "ON"] }] } }
            """);
        // The stored draw is option 0, "OFF". RUN keeps it and STOP ends the test, so only FOCUS,
        // which points to index 1, starts the boards.
        using var game = TestGame.AtMenu(folder: folder, arrange: _ =>
            Prefs.SetText(ABTestManagerBase.StoredTestKey, """{ "abName": "ABTEST_NATIVE_X_ADS", "focusOpIdx": 0 }"""));

        game.Play(game.LevelOf(new Chart().Tap(TypeAnim.Left, at: 1)));

        var boards = Scene.Find<AdmixBoard>()!;
        Assert.Equal((shown, shown), (boards.animBoardLeft.IsRunning, boards.animBoardRight.IsRunning));
    }

    [Fact]
    public void Draws_follow_the_weights()
    {
        using var world = new ServicesWorld();

        var shares = Enumerable.Range(0, 10_000).CountBy(_ => ABTestManager.Instance.GetIndexRandom([0, 50, 0, 20, 30]));

        // Dividing 10,000 draws by 1000 gives tenths: weights 50, 20 and 30 become 5, 2 and 3.
        // Indexes 0 and 2 have weight zero and must not be drawn even once, or they would add an
        // entry.
        Assert.Equal(
            [(1, 5), (3, 2), (4, 3)],
            shares.Select(share => (share.Key, (int)Math.Round(share.Value / 1000.0))).Order());
    }

    /// <summary>
    /// The option names and data run in parallel, so option 1 reads "data1". The default focus of
    /// -1 points to no option.
    /// </summary>
    private static string List(string state, int focus) => $$"""
        { "listABTest": [{ "abName": "T", "state": "{{state}}", "focusOpIdx": {{focus}}, "percentUser": 100, "include": "all",
          "listOptName": ["opt0", "opt1", "opt2"], "listOptData": ["data0", "data1", "data2"] }] }
        """;

    private void Publish(string state, int focus = -1) => server.Serve(Remote, $$"""{ "listABTest": {{List(state, focus)}} }""");
}
