namespace Kiro.Game;

/// <summary>The framework's way to local notifications, whatever the platform.</summary>
public abstract class NotificationManagerBase : NFramework.Internal.SingletonMono<NotificationManagerBase>
{
    private NotificationBase? notificationBase;

    private NotificationBase Platform => notificationBase ??= new NotificationForAndroid();

    public virtual void InitNotification() => Platform.InitialLocalNotification();

    public virtual void ScheduleNotification(NotificationData data) => Platform.ScheduleNotification(data);

    public virtual void CancelAllNotification() => Platform.CancelAllNotification();

    /// <summary>Whether the game was opened from a notification.</summary>
    public virtual bool GetNotificationContent() => Platform.GetNotificationContent();
}
