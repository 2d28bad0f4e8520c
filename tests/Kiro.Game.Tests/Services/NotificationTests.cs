/*
 * Schedules one notification and checks its channel, title and fire time, 90 seconds from the
 * unmoved game clock, then leaves and returns to see that the waiting list is emptied.
 */
namespace Kiro.Game.Tests;

public class NotificationTests
{
    [Fact]
    public void A_scheduled_notification_waits_on_the_games_channel_until_the_player_returns()
    {
        using var world = ServicesWorld.Started();

        NotificationManager.instance!.ScheduleNotification(new NotificationData { title = "Encore", timeToSchedule = 90 });

        var waiting = Assert.Single(world.Local.Notifications.Scheduled);
        Assert.Equal(("orv_channel_id", "Encore"), (waiting.ChannelId, waiting.Title));
        Assert.Equal(Clock.Now.AddSeconds(90), waiting.FireTime);

        world.LeaveAndReturn();

        Assert.Empty(world.Local.Notifications.Scheduled);
    }
}
