/*
 * Starts the game with unusable build settings, no backend or a bad remote address, and checks
 * which services still work. Most cases build a TestGame, spoil one thing before the game has run,
 * and go through StartTutorial, so reaching play is part of what they prove. The build settings
 * switches need no screens and use a ServicesWorld instead. Results are read from the log, the
 * journal and the AdHelper singleton.
 */
namespace Kiro.Game.Tests;

/// <summary>Whatever is wrong with the services, a new player gets to the tutorial.</summary>
public class StartUpTests
{
    private const string Remote = "remote.json";

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "is_banner_active": "perhaps" """)]
    public void Without_usable_build_settings_the_game_runs_with_no_ads_and_no_attribution(string? settings)
    {
        using var game = new TestGame();
        // A null row removes the asset itself, while the others supply an asset whose text is
        // empty, a JSON null or cut short. It is set before StartTutorial runs the game.
        GameInitialManager.Instance.settingJson = settings is null ? null : AssetFile.FromText("BuildSetting", settings);

        StartTutorial(game);

        Assert.Contains(game.LogLines, line => line.Contains("Orv Cannot Initial any Service"));
        Assert.False(AdHelper.Instance.IsRewardVideoAvailable());
        Assert.DoesNotContain(JournalEntry.ReadAll(game.Folder), entry => entry.Sink == AnalyticsJournal.Attribution);
    }

    [Theory]
    [InlineData("{}", false, true)]
    [InlineData("""{ "enable_appsflyer": true }""", true, true)]
    [InlineData("""{ "enable_appsflyer": true, "enable_log_analytics": false }""", true, false)]
    public void The_build_settings_switch_attribution_and_the_start_up_warnings(string settings, bool attribution, bool warns)
    {
        // Set through arrange because Started runs the start-up before it returns, when a change
        // would come too late.
        using var world = ServicesWorld.Started(arrange: _ =>
            GameInitialManager.Instance.settingJson = AssetFile.FromText("BuildSetting", settings));

        Assert.True(AdHelper.Instance.IsRewardVideoAvailable());
        Assert.Equal(attribution, JournalEntry.ReadAll(world.Folder).Any(entry => entry.Name == "af_open_session"));
        string[] warnings = ["GameInitialManager:InitialService", "Finish Initilal all third party services"];
        // Compares the exact lines in order. The SetDefaultValueForRemoteConfig line is filtered
        // out, so with warnings off nothing may be left.
        Assert.Equal(
            warns ? warnings.Select(warning => "GameInitialManager->" + warning) : [],
            world.LogLines.Where(line => line.StartsWith("GameInitialManager->", StringComparison.Ordinal)
                && !line.EndsWith("SetDefaultValueForRemoteConfig", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_backend_the_game_runs_with_ads_and_no_events()
    {
        using var game = new TestGame(arrange: game => game.Local.Backend.Availability = BackendAvailability.UnavailableDisabled);

        StartTutorial(game);

        // The ads must be available although this flag is still false, so they do not depend on
        // it.
        Assert.False(GameInitialManager.Instance.isInitialAdsConfig);
        Assert.True(AdHelper.Instance.IsRewardVideoAvailable());
        Assert.Empty(JournalEntry.ReadEvents(game.Folder));
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("stalls")]
    [InlineData("returns rubbish")]
    public void A_bad_remote_address_leaves_the_shipped_pacing_in_force(string behaviour)
    {
        using var server = new LoopbackServer();
        // The address must be served before the folder is written, since the folder's deployment
        // file contains it. The row "returns rubbish" takes neither branch below and receives
        // these four bytes.
        using var folder = ServicesWorld.FolderFetchingFrom(server.Serve(Remote, [0xFF, 0x00, 0x7B, 0x9C]));
        using var game = new TestGame(folder, arrange: server.Watch);
        if (behaviour == "refuses")
        {
            // Closes the server before the game runs, so nothing answers at the address. The using
            // declaration disposes it again at the end, so Dispose must bear a second call.
            server.Dispose();
        }
        else if (behaviour == "stalls")
        {
            server.Break(Remote, ServerFault.Stall);
        }

        StartTutorial(game);

        Assert.Contains(game.LogLines, line => line.Contains("The remote values could not be fetched"));
        Assert.Equal(420, AdHelper.Instance.delayBeforeFirstInterstitial);
    }

    /// <summary>
    /// Takes a new player from the main screen to play; each wait must succeed before the next
    /// input makes sense.
    /// </summary>
    private static void StartTutorial(TestGame game)
    {
        game.WaitFor(GUIName.GUI_UIMainGameHandler, limitSeconds: 30);
        game.Click("Tap prompt");
        game.WaitForPlay();
    }
}
