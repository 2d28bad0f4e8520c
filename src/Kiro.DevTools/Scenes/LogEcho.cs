/*
 * Queues entries on the thread that logs them and moves them to the label in OnFrame, so logging
 * threads do not touch the label. It listens only while enabled.
 */
using System.Collections.Concurrent;

namespace Kiro.DevTools;

/// <summary>Appends the engine's log to a label.</summary>
internal sealed class LogEcho(Label label) : Component
{
    // Any thread may log.
    private readonly ConcurrentQueue<LogEntry> unshown = new();

    protected override void OnEnable() => Log.Written += unshown.Enqueue;

    protected override void OnDisable() => Log.Written -= unshown.Enqueue;

    protected override void OnFrame()
    {
        while (unshown.TryDequeue(out var entry))
        {
            label.Text += entry.Message.Replace('\t', ' ') + "\n";
        }
    }
}
