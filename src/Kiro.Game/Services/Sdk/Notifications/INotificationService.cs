namespace Kiro.Game;

/// <summary>The system's local notifications.</summary>
public interface INotificationService
{
    /// <summary>The intent data of the notification that opened the game, or null when none did.</summary>
    string? OpeningIntent { get; }

    void Register(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Withdraws both the scheduled notifications and those on show.</summary>
    void CancelAll();
}
