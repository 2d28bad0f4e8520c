namespace Kiro.Game;

/// <summary>The one way for work that finished on a worker thread to reach the game's state.</summary>
public class DoOnMainThread : Nivora.Utils.SingletonMono<DoOnMainThread>
{
    private static readonly WorldLocal<Queue<Action>> tasks = new(() => []);

    /// <summary>Any thread may call this.</summary>
    public static void QueueOnMainThread(Action task)
    {
        var queue = tasks.Value;
        lock (queue)
        {
            queue.Enqueue(task);
        }
    }

    /// <summary>Start-up calls this so that the accessor has found the component before a worker asks for it.</summary>
    public void Initial()
    {
    }

    protected override void OnFirstFrame() => Owner.SurvivesSceneLoads = Owner.Parent is null;

    // An action that throws ends the pass; the rest run in the next frame.
    protected override void OnFrame()
    {
        while (Take() is { } task)
        {
            task();
        }
    }

    private static Action? Take()
    {
        var queue = tasks.Value;
        lock (queue)
        {
            return queue.TryDequeue(out var task) ? task : null;
        }
    }
}
