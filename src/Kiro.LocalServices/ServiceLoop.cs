using System.Collections.Concurrent;

namespace Kiro.LocalServices;

/// <summary>
/// The services' share of the main thread. Like their remote counterparts, they never answer from inside the call that
/// asked: the answer waits here for the end of the frame.
/// </summary>
public sealed class ServiceLoop : Component
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void PostAfter(double realSeconds, Action action) => After(Wait.RealSeconds(realSeconds), action);

    protected override void OnLateFrame()
    {
        // What these actions post in turn waits for the next frame.
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
        {
            Log.Guard(action);
        }
    }
}
