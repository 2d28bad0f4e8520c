/*
 * Keeps a list of handlers for each message type and calls them in the order they subscribed. An
 * immediate message is delivered inside the call that sends it; others wait in a first-in,
 * first-out queue that OnFrame works through. Both ways end in Dispatch. The static senders drop
 * the message when there is no instance.
 */
namespace Kiro.Game;

/// <summary>
/// Publish and subscribe by message type. Queued messages get at most a frame's worth of real time in each frame.
/// </summary>
public class MessageBus : Nivora.Utils.SingletonMono<MessageBus>
{
    public const float MAX_FRAME_TIME = 1f / 60;

    private static readonly WorldLocal<bool> IsInitialize = new();

    private readonly Dictionary<int, List<Action<Message>?>> listeners = new(50);
    private readonly Queue<Message> normalMSGs = new(25);
    private double lastBreakTime;
    /// <summary>
    /// OnFrame delivers nothing until this is set, which subscribing, sending or the first frame
    /// does.
    /// </summary>
    private bool isInit;

    public static ref bool isInitialize => ref IsInitialize.Value;

    /// <summary>Queues a message.</summary>
    public static void Annouce(Message message) => InstanceOrNone?.SendMessage(message, immidiately: false);

    /// <summary>Delivers a message at once.</summary>
    public static void AnnouceHighPriorityMessage(Message message) => InstanceOrNone?.SendMessage(message, immidiately: true);

    public void Initialize() => isInit = true;

    public void Subscribe(int type, Action<Message> handler)
    {
        Initialize();
        if (!listeners.TryGetValue(type, out var handlers))
        {
            listeners[type] = handlers = new(20);
        }

        // A handler added twice runs twice for each message, and Unsubscribe takes off one entry
        // per call.
        handlers.Add(handler);
    }

    public void Unsubscribe(int type, Action<Message> handler)
    {
        if (IsLive)
        {
            Initialize();
            listeners.GetValueOrDefault(type)?.Remove(handler);
        }
    }

    public void SendMessage(Message message, bool immidiately)
    {
        Initialize();
        if (immidiately)
        {
            Dispatch(message);
        }
        else
        {
            normalMSGs.Enqueue(message);
        }
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnFrame()
    {
        if (!isInit || normalMSGs.Count == 0)
        {
            return;
        }

        lastBreakTime = Clock.RealTime;
        // The time is checked after a dispatch, so at least one message leaves per frame however
        // slow its handlers are.
        do
        {
            Dispatch(normalMSGs.Dequeue());
        }
        while (normalMSGs.Count > 0 && Clock.RealTime - lastBreakTime < MAX_FRAME_TIME);
    }

    private void Dispatch(Message message)
    {
        // A copy, so that a handler may unsubscribe without making the next one miss the message.
        foreach (var handler in listeners.GetValueOrDefault(message.messageType)?.ToArray() ?? [])
        {
            // Caught per handler, so one that throws does not keep the message from the rest.
            try
            {
                handler?.Invoke(message);
            }
            catch (Exception error)
            {
                Log.Error($"Error:{error}");
            }
        }
    }
}
