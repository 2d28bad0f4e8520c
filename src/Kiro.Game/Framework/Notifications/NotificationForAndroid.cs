/*
 * Hands local notifications to the platform service, which it looks up on each use.
 * InitialLocalNotification registers the channel that ScheduleNotification names, so it should run
 * first.
 */
namespace Kiro.Game;

/// <summary>Sends every notification on the game's one channel.</summary>
public sealed class NotificationForAndroid : NotificationBase
{
    public const string default_chanel_id = "orv_channel_id";

    private const int HighImportance = 4;

    private static INotificationService Service => Sdks.Current.Notifications;

    public void InitialLocalNotification() =>
        Service.Register(new NotificationChannel(default_chanel_id, "Orv Channel", "Orv notifications", HighImportance));

    /// <summary>
    /// The delay counts from this call: 60 means one minute after the current clock time.
    /// </summary>
    public void ScheduleNotification(NotificationData data) => Service.Schedule(new LocalNotification(
        default_chanel_id, data.title, data.content, "icon_0", "icon_1", Clock.Now.AddSeconds(data.timeToSchedule), data.data));

    public void CancelAllNotification() => Service.CancelAll();

    public bool GetNotificationContent() => Service.OpeningIntent is not null;
}
