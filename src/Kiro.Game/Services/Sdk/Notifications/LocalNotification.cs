/*
 * Carries what INotificationService.Schedule needs; its IntentData comes back as OpeningIntent
 * when this notification opens the game.
 */
namespace Kiro.Game;

public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime,
    string IntentData);
