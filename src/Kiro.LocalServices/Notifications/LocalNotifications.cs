/*
 * Holds channels by id and scheduled notifications in a list, both in memory only. Register has to
 * come before Schedule, which logs and drops a notification whose channel is unknown.
 */
namespace Kiro.LocalServices;

/// <summary>Keeps what the game registers and schedules, and logs it. Nothing pops up on the desktop.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly List<LocalNotification> scheduled = [];

    public string? OpeningIntent { get; set; }

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>
    /// Registering an id again replaces its former channel.
    /// </summary>
    public void Register(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(LocalNotification notification)
    {
        if (!channels.ContainsKey(notification.ChannelId))
        {
            Log.Warning($"A notification is dropped: there is no channel {notification.ChannelId}.");
            return;
        }

        scheduled.Add(notification);
        Log.Info($"Notification \"{notification.Title}\" is due at {notification.FireTime:s}.");
    }

    /// <summary>
    /// The channels stay, so scheduling can go on without registering them again.
    /// </summary>
    public void CancelAll() => scheduled.Clear();
}
