/*
 * Delivers push messages within the process: Publish raises MessageArrived through the loop if the
 * topic has a subscription, and otherwise drops the message.
 */
using System.Collections.Concurrent;

namespace Kiro.LocalServices;

/// <summary>Push messaging whose only sender is whoever calls <see cref="Publish"/>.</summary>
public sealed class LocalPushMessaging(ServiceLoop loop) : IPushMessaging
{
    private readonly ConcurrentDictionary<string, bool> topics = new();

    public event EventHandler<PushMessage>? MessageArrived;

    public event EventHandler<string>? TokenIssued;

    public bool RegistersOnStart { get; set; }

    public string Token { get; } = Guid.NewGuid().ToString("N");

    public void Subscribe(string topic)
    {
        // Tested before the topic is added, since the set is not empty afterwards.
        // RegistersOnStart therefore has to be set before the first Subscribe.
        if (topics.IsEmpty && RegistersOnStart)
        {
            loop.Post(() => TokenIssued?.Invoke(this, Token));
        }

        topics[topic] = true;
    }

    public void Publish(string topic, PushMessage message)
    {
        if (topics.ContainsKey(topic))
        {
            loop.Post(() => MessageArrived?.Invoke(this, message));
        }
    }
}
