namespace Kiro.Game;

/// <summary>Local notifications on one platform.</summary>
public interface NotificationBase
{
    void InitialLocalNotification();

    void ScheduleNotification(NotificationData data);

    void CancelAllNotification();

    /// <summary>Whether the game was opened from a notification.</summary>
    bool GetNotificationContent();
}
