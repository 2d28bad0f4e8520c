namespace Kiro.Game;

/// <summary>Messages from the publisher. The events arrive on the main thread.</summary>
public interface IPushMessaging
{
    event EventHandler<PushMessage>? MessageArrived;

    event EventHandler<string>? TokenIssued;

    /// <summary>Whether the service asks for a token as soon as it starts.</summary>
    bool RegistersOnStart { get; set; }

    void Subscribe(string topic);
}
