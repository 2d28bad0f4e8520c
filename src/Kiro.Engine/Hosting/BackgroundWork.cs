namespace Kiro.Engine;

/// <summary>Work on worker threads. It is counted, so that a host with a manual clock can let it finish between frames.</summary>
public sealed class BackgroundWork
{
    private readonly CancellationTokenSource ending = new();
    private int pending;

    public int Pending => Volatile.Read(ref pending);

    /// <summary>Cancelled when the world is disposed.</summary>
    public CancellationToken Ending => ending.Token;

    /// <summary>Runs a job whose exception is logged, not thrown: the task only tells when it is done.</summary>
    public Task Run(Action job) => Run(() =>
    {
        Log.Guard(job);
        return true;
    });

    public Task<T> Run<T>(Func<T> job) => RunAsync(() => Task.FromResult(job()));

    public Task<T> RunAsync<T>(Func<Task<T>> job)
    {
        Interlocked.Increment(ref pending);
        var task = Task.Run(job);

        // Counted down only once the task is complete, so whoever sees nothing pending also sees every result.
        task.ContinueWith(_ => Interlocked.Decrement(ref pending), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    internal void Cancel() => ending.Cancel();
}
