namespace Kiro.Game;

/// <summary>The game's notifications. A player who is here needs no reminder, so it starts by clearing them all.</summary>
public sealed class NotificationManager : NotificationManagerBase
{
    public const string TAG = "[Notification] ";

    public static new NotificationManager? instance => NotificationManagerBase.instance as NotificationManager;

    public override void CancelAllNotification()
    {
        Log.Info(TAG + "Cancel all");
        base.CancelAllNotification();
    }

    /// <summary>Does nothing: the game has no reminders to send.</summary>
    public void ScheduleLocalNotification()
    {
    }

    protected override void OnFirstFrame()
    {
        InitNotification();
        CancelAllNotification();
    }
}
