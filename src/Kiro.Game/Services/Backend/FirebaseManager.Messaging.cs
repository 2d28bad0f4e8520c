/*
 * Handles push messages: StartMessaging subscribes to the topic, OnMessageReceived writes the
 * parts that a message has to the log, and StopListeningForMessages takes the handlers off again.
 */
namespace Kiro.Game;

public partial class FirebaseManager
{
    public string topic = "TestTopic";

    public virtual void OnMessageReceived(object? sender, PushMessage message)
    {
        // The pattern also tests for null, so a message without a notification skips this block.
        if (message.Notification is var (title, body))
        {
            Log.Info("title: " + title);
            Log.Info("body: " + body);
        }

        if (message.From.Length > 0)
        {
            Log.Info("from: " + message.From);
        }

        if (message.Link is not null)
        {
            Log.Info("link: " + message.Link);
        }

        if (message.Data.Count > 0)
        {
            Log.Info("data:");
            foreach (var (key, value) in message.Data)
            {
                Log.Info($"  {key}: {value}");
            }
        }
    }

    /// <summary>The token is a credential, so the log only says that one came.</summary>
    public virtual void OnTokenReceived(object? sender, string token) => Log.Info("Firebase Received Registration Token: ");

    private void StartMessaging()
    {
        try
        {
            // A failure is logged and goes no further, so the modules that start after this one
            // still get their turn.
            Sdk.Messaging.Subscribe(topic);
            Log.Info("Firebase Messaging Initialized");
        }
        catch (Exception)
        {
            Log.Error("cloud messaging init failed");
        }
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this may run more than once.
    /// </summary>
    private void StopListeningForMessages()
    {
        Sdk.Messaging.MessageArrived -= OnMessageReceived;
        Sdk.Messaging.TokenIssued -= OnTokenReceived;
    }
}
