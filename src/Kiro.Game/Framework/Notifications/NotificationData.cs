namespace Kiro.Game;

public sealed class NotificationData
{
    public int notification_id;
    public string title = "";
    public string content = "";

    /// <summary>Handed back to the game when it is opened from the notification.</summary>
    public string data = "";

    /// <summary>Seconds from now.</summary>
    public int timeToSchedule;
}
