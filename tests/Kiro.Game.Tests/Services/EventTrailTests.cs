/*
 * Plays two runs in the same folder and compares the analytics they leave with an exact sequence
 * of event names. Each game is disposed before Trail reads the journal back, and the second run is
 * what follows the first run's entries. Helpers build the repeated parts of the expected list, so
 * it reads in the order the player acts.
 */
using static Kiro.Game.GUIName;

namespace Kiro.Game.Tests;

/// <summary>What a player's first two runs leave in analytics.jsonl.</summary>
public class EventTrailTests
{
    /// <summary>
    /// Trail leaves these names out, so the expected sequence does not depend on when ads happen to
    /// load.
    /// </summary>
    private static readonly string[] AdsLoading =
    [
        "videoads_show_ready", "VideoAds_Request_Success", "fullads_request", "fullads_request_success",
        "ad_impression", "bannerads_show",
    ];

    [Fact]
    public void The_first_run_writes_the_funnel_and_the_second_only_carries_the_counts_on()
    {
        // Both games share this folder; that is how saved progress and counts reach the second
        // run.
        using var folder = new TempFolder();
        using (var game = new TestGame(folder))
        {
            game.Click("Tap prompt");
            game.PlayToResult();
            game.Click("No, thanks");
            game.Click("Claim");
            game.Click("Close daily");
            VisitTheWheelAndWinASong(game);
        }

        var first = Trail(folder);
        Assert.Equal(
            [
                "fn_ap", "fn_start_loading_ingame", "fn_loading_end", "fn_end_loading_ingame",
                .. Twice("level_win"), .. Twice("level_reach"), "fn_tutorial_end",
                .. Twice("days_playing"), "fn_open_UIDailyReward", "fn_claim_UIDailyReward",

                // A screen reports its close when it has faded out, which is after the break it asked for.
                .. SkippedBreak(), "fn_close_UIDailyReward",
                "fn_open_UISpin", .. SkippedBreak(), "fn_close_UISpin",
                .. SkippedBreak(
                    [.. Twice("level_start"), "fn_song_start_tab_NEW", "fn_song_start_unlock_Free", "fn_song_start_1_time"]),
                .. Twice("level_win"), .. Twice("level_reach"), "fn_song_end_tab_NEW", "fn_song_end_1_time",
                .. SkippedBreak(),
            ],
            first.Select(entry => entry.Name));

        var win = first.First(entry => entry.Name == "level_win");
        Assert.Equal(
            ["connection", "location", "session_time", "local_time", "song_name", "play_time", "accumulated_count"],
            win.Params.Select(parameter => parameter.Key));
        Assert.Equal(("online", "EndGame", "Warm-Up"), (win["connection"], win["location"], win["song_name"]));

        using (var game = new TestGame(folder))
        {
            VisitTheWheelAndWinASong(game);
        }

        // The journal is appended to, so skipping the first run's entries leaves the second's. The
        // count uses the same filter on both sides and therefore lines up.
        var second = Trail(folder)[first.Count..];
        var reach = second.Single(entry => entry.Name == "level_reach");
        // Funnel events carry the prefix fn_ and must not be written again. Two songs were won in
        // the first run, so this win is the third in both counts.
        Assert.DoesNotContain(second, entry => entry.Name.StartsWith("fn_", StringComparison.Ordinal));
        Assert.Equal(("3", "3"), (reach["level_count"], reach["accumulated_count"]));

        // The wheel was closed before any song had been chosen in this run.
        Assert.Equal("", second.First(entry => entry.Name == "interstitial_show")["song_name"]);
    }

    /// <summary>
    /// Product events are expected in pairs while online: "level_win" gives "level_win" and
    /// "level_win_online".
    /// </summary>
    private static string[] Twice(string productEvent) => [productEvent, productEvent + "_online"];

    /// <summary>A trigger that pacing skips, around what its screen goes on to do.</summary>
    private static string[] SkippedBreak(params string[] goingOn) =>
        ["FullAds_Show_Enter", .. Twice("interstitial_show"), .. goingOn, "fullads_skip_with_condition"];

    private static List<JournalEntry> Trail(TempFolder folder) =>
        JournalEntry.ReadEvents(folder).FindAll(entry => !AdsLoading.Contains(entry.Name));

    /// <summary>
    /// Each wait must come before the click that needs its screen. Closing the wheel also triggers
    /// a skipped break, which both trails contain.
    /// </summary>
    private static void VisitTheWheelAndWinASong(TestGame game)
    {
        game.WaitFor(GUI_UIMainMenuNewHandler);
        game.Click("Wheel");
        game.WaitFor(GUI_UILuckyWheelHandler);
        game.Click("Close wheel");
        game.Click("Play");
        game.WaitForPlay();
        game.PlayToResult();
    }
}
