/*
 * Calls the analytics methods directly and checks the entries they write: names, parameter order,
 * values and sinks. The tests share one started world per instance, and each call to NewEntries
 * yields what was logged since the last, so an entry left unread would turn up in a later check.
 * Further tests follow a playback session through its thresholds, the time tracker through a
 * pending video request, and the coin button through to its reward.
 */
using static Kiro.Game.GameAnalyticEvents;

namespace Kiro.Game.Tests;

public sealed class DormantTrackerTests : IDisposable
{
    /// <summary>
    /// These space-separated key lists are pasted into the expected strings below, so changing one
    /// changes the expectation for several events. Order matters, since sequences are compared.
    /// </summary>
    private const string Listing = "song_id song_name type_song level item_source";
    private const string Choice = $"screen_id {Listing} song_difficulty placement song_type tab";
    private const string Play =
        "song_id song_name type_song item_source unlock play_type current_count accumulated_count song_difficulty song_mode";

    private static readonly SongFacts Song = new("7", "Warm-Up") { SongDataId = 1, UnlockType = 3, Level = "4", Unique = "new" };

    private readonly ServicesWorld world = ServicesWorld.Started();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_composed_events_keep_the_order_of_their_parameters()
    {
        // In each case below, the first word of the expected text is the event name and the rest
        // are its parameter keys in order. The song_play case clears SongDataId, and its list has
        // no "no" key.
        var start = new MEStartRecord(Song, "normal", 1, 2, "story");
        (Action Send, string Expected)[] cases =
        [
            (() => LogSongStart(Song), $"song_start {Choice} song_session_count unique unlock no"),
            (() => LogSongPlay(Song with { SongDataId = null }), $"song_play {Choice} song_mode unlock"),
            (() => LogSongEnd(Song, new(60, true, 3, 1, 2, 3, 4)),
                "song_end song_id song_name no type_song song_difficulty unlock level time_play placement song_type song_mode "
                + "full_combo star tab count_hitline count_miss count_slash total_hitline song_session_count unique"),
            (() => LogSongAP(Song, 1), $"song_ap {Listing} response_time unlock no"),
            (() => LogSongReplay(Song),
                "song_replay song_id song_name no unlock level tab song_difficulty song_type placement "
                + "song_session_count unique"),
            (() => LogShopItemUnlock("menu", "7", 1, 2, "ad", "1/3"),
                "shop_item_unlock place song_id blade_id_unlock mc_id_unlock unlock_type unlock_progress"),
            (() => LogLoadingResult(default, "7", 1, "ok", ""),
                "loading_result loading_type song_id time internet_status result"),
            (() => LogMEResult(new(start, 1, 2, 3, 4, 5, "coin", 0)),
                $"me_result {Play} progress score playtime note_midi currency type_currency revive_count"),
        ];

        Assert.All(cases, item =>
        {
            item.Send();
            var entry = Assert.Single(world.NewEntries());

            // The router appends its count, unless the event has a place for it.
            var expected = item.Expected.Split(' ').Union(["accumulated_count"]);
            // Union adds the count at the end only where it is absent: me_result already has it in
            // mid-list, so it keeps that place.
            Assert.Equal(expected, entry.Params.Select(parameter => parameter.Key).Prepend(entry.Name));
        });
    }

    [Fact]
    public void A_replay_is_an_old_song_at_level_one_and_a_video_is_reported_to_both_sinks()
    {
        // Song carries level 4 and "new", so the level 1 and "old" read back show that a replay
        // overrides both. Unlock type 3 is written as "ad".
        LogSongReplay(Song);
        var replay = Assert.Single(world.NewEntries());
        Assert.Equal(("1", "old", "ad", "ADS"), (replay["level"], replay["unique"], replay["unlock"], replay["song_type"]));

        // Counting distinct sinks, not entries, proves that the event reached two different
        // places.
        LogRewardedVideoSuccess("Warm-Up", "revive");
        Assert.Equal(2, world.NewEntries().Where(entry => entry.Name == "rv_success").DistinctBy(entry => entry.Sink).Count());
    }

    [Fact]
    public void A_playback_passes_one_threshold_a_frame_counted_from_where_it_began()
    {
        var manager = world.Add(new SessionManager());
        var source = world.Add(new SoundSource { Clip = Tape.Clicks(60) });
        manager.NewSession(source, "ocm", "songs/a.ogg", "A", startTime: 5);
        manager.SessionStart();
        Assert.Equal("5000", Assert.Single(world.NewEntries())["playback_start_offset"]);

        // Jumping to 36 with a start at 5 means 31 seconds count as played, which is past both
        // 15000 and 30000 milliseconds. Each frame reports one threshold, so the second waits for
        // the next frame.
        source.Play(from: 36);
        // The query is lazy: the four steps run when ToList reads it, before the 18 seconds that
        // follow.
        var perFrame = Enumerable.Range(0, 4).Select(_ =>
        {
            world.Step();
            return world.NewEntries().SingleOrDefault()?["threshold_level"];
        });
        Assert.Equal(["15000", "30000", null, null], perFrame.ToList());

        world.Run(18);
        manager.SessionStop("quit");
        var end = Assert.Single(world.NewEntries(), entry => entry.Name.StartsWith("content_playback"));
        Assert.Equal(("content_playback_session_end", "quit", null), (end.Name, end["end_reason"], end["accumulated_count"]));
        // The position is measured in milliseconds from the start of the clip, not of the session:
        // 36 + 18 seconds is about 54,000.
        Assert.InRange(int.Parse(end["playback_position"]!), 53_900, 54_200);
    }

    [Fact]
    public void The_time_in_tracker_logs_a_place_with_its_time()
    {
        var tracker = world.Add(new TimeInAnalyticEvents { enableDebug = true });
        tracker.LogTimeInShop(1.5f, "menu");

        var shop = Assert.Single(world.NewEntries());
        Assert.Equal(("1.5", "menu"), (shop["time"], shop["place"]));
        Assert.Contains("--LogTimeInShop : 1.5 : menu", world.LogLines);
    }

    [Theory]
    [InlineData(nameof(TimeInAnalyticEvents.OnCallShowRv), "time_in_rv")]
    [InlineData(nameof(TimeInAnalyticEvents.OnCompleteIntertitialAds), "time_in_is")]
    public void The_time_in_tracker_takes_the_place_of_whoever_waited_for_the_reward(string timing, string expected)
    {
        var tracker = world.Add(new TimeInAnalyticEvents());
        world.NewEntries();

        // The request must be pending before the tracker's method is invoked, because the test is
        // about the tracker replacing the waiting callback.
        var answers = world.RequestVideo();
        typeof(TimeInAnalyticEvents).GetMethod(timing)!.Invoke(tracker, null);
        world.RunUntil(() => answers.Count > 0);

        // The original caller hears only that the video closed, while the tracker logs its time
        // event.
        Assert.Equal(["closed"], answers);
        Assert.Single(world.NewEvents(), expected);
    }

    [Fact]
    public void The_coin_button_pays_for_a_watched_video()
    {
        var coins = NSystem.instance.kiroUserData.coin;

        world.Add(new nv_UIAdsHandler()).OnAdsButton();
        // The card needs this step to appear; without it the wait for no card could end at once,
        // before any video was watched.
        world.Step();
        world.RunUntil(() => world.CardOnShow is null);

        Assert.Equal(coins + 1000, NSystem.instance.kiroUserData.coin);
    }
}
