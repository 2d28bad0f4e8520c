/*
 * Exercises rewarded videos on the local ad service, with time advanced by the test itself. A test
 * starts a world whose start-up is over, calls RequestVideo, which returns a list that later
 * callbacks append to, then runs the clock and compares the list. NewEvents and NewEntries share
 * one read position in the journal, so a call whose result is dropped decides what the next
 * assertion sees.
 */
using static Kiro.Game.Tests.ServicesWorld;

namespace Kiro.Game.Tests;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_rewards_after_five_seconds_and_the_next_one_is_ready()
    {
        using var world = Started();

        var answers = world.RequestVideo();
        // Stops just short of the five seconds; the 0.3 below brings the total to 5.2 and crosses
        // them.
        world.Run(4.9);
        Assert.Empty(answers);

        world.Run(0.3);

        Assert.Equal(["watched", "closed"], answers);
        Assert.Equal(
            [
                "videoads_show_enter", "videoads_click", "VideoAds_Request", "ad_impression", "videoads_show", "VideoAds_Started",
                "videoads_show_end", "videoads_finish", "videoads_show_ready", "VideoAds_Request_Success",
            ],
            world.NewEvents());
        Assert.True(Ads.IsRewardVideoAvailable());
    }

    [Fact]
    public void Escape_closes_a_video_without_its_reward()
    {
        using var world = Started();
        var answers = world.RequestVideo();
        world.Run(4.5);
        // Drops the opening events, so that the first two names read later come from the Escape
        // press.
        world.NewEvents();

        world.Press(Key.Escape);
        world.Run(20);

        Assert.Equal(["failed", "closed"], answers);
        Assert.Equal(["VideoAds_Cancel", "VideoAds_Cancel"], world.NewEvents()[..2]);
    }

    [Fact]
    public void A_video_stands_still_while_the_window_is_minimised()
    {
        using var world = Started();
        var answers = world.RequestVideo();

        // One eight-second frame is longer than the whole video, so a card still on show proves
        // that time away does not play it.
        world.LeaveAndReturn(secondsAway: 8);

        Assert.Equal(AdFormat.RewardedVideo, world.CardOnShow);
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData(0, "failed")]
    [InlineData(11, "watched")]
    public void Without_the_networks_word_a_close_counts_as_watched_after_fifteen_seconds(double secondsAway, string answer)
    {
        using var world = Started();
        // The close is now judged by the time since opening, minimised time included: 0 + 6
        // seconds stays under fifteen and fails, 11 + 6 = 17 passes.
        Sdks.Current.Mediation.ReportRewardsToClient(false);
        var answers = world.RequestVideo();

        world.LeaveAndReturn(secondsAway);
        world.Run(6);

        Assert.Equal([answer, "closed"], answers);
    }

    [Fact]
    public void A_second_request_while_one_is_opening_is_never_answered()
    {
        using var world = Started();
        var rewards = 0;

        // No frame runs between the two requests, so the second arrives while the first is still
        // opening; its list lacks even "closed".
        Ads.ShowRewardVideo(RewardType.Ruby, () => rewards++, null, null);
        var second = world.RequestVideo();
        world.Run(20);

        Assert.Equal(1, rewards);
        Assert.Empty(second);
    }

    [Theory]
    [InlineData(AdFault.NoFill, "VideoAds_Request_Failed")]
    [InlineData(AdFault.LoadError, "videoads_show_notready")]
    [InlineData(AdFault.ShowError, "VideoAds_Request_Failed")]
    [InlineData(AdFault.Throws, "videoads_show_notready")]
    [InlineData(AdFault.ClosedEarly, "VideoAds_Cancel")]
    public void A_failed_video_gives_no_reward_then_or_later_and_the_next_one_works(AdFault fault, string reported)
    {
        // The fault is in place before anything wakes, so loads made during start-up meet it too.
        using var world = Started(arrange: local => local.Ads.Fault = fault);

        var first = world.RequestVideo();
        world.Run(4);
        Assert.Contains(reported, world.NewEvents());

        // The fault is lifted only after it was reported. The first list is checked at the very
        // end, so a late reward would be caught as well.
        world.Local.Ads.Fault = AdFault.None;
        world.RunUntil(Ads.IsRewardVideoAvailable, limitSeconds: 6);
        var second = world.RequestVideo();
        world.Run(6);

        Assert.DoesNotContain("watched", first);
        Assert.Equal(["watched", "closed"], second);
    }

    [Fact]
    public void A_tap_in_the_video_is_counted_and_reported_to_both_sinks()
    {
        using var world = Started();
        world.RequestVideo();
        world.NewEntries();

        world.Local.Ads.Card!.Click();

        Assert.Equal(
            [("backend", "house", "True"), ("attribution", "house", "True")],
            world.NewEntries().Select(entry => (entry.Sink, entry["placement"], entry["online"])));
        Assert.Equal(1, Prefs.GetInt("VideoAds_InAds_Click_Count"));
    }
}
