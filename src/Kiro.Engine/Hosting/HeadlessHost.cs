namespace Kiro.Engine;

/// <summary>A host with no window, whose clock moves only when the caller steps it.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public HeadlessHost(string dataFolder, int seed = 1, DateTimeOffset? now = null, string? contentFolder = null)
    {
        DataFolder = dataFolder;
        ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
        Random = new Random(seed);
        Time = new ManualTime(now ?? new DateTimeOffset(2030, 3, 5, 12, 0, 0, TimeSpan.Zero));
        World = new World(this);
    }

    public World World { get; }

    public ManualTime Time { get; }

    public Random Random { get; }

    public string DataFolder { get; }

    public string ContentFolder { get; }

    /// <summary>How many background jobs are known never to end, such as requests to a stalling server.</summary>
    public Func<int> StalledJobs { get; set; } = () => 0;

    TimeProvider IHost.Time => Time;

    /// <summary>Lets background work finish, so that it takes no time on the manual clock, and runs one frame.</summary>
    public void Step(double seconds)
    {
        var spinner = default(SpinWait);
        while (World.Background.Pending > StalledJobs())
        {
            spinner.SpinOnce();
        }

        Time.Advance(TimeSpan.FromSeconds(seconds));
        World.RunFrame();
    }

    public void Dispose() => World.Dispose();
}
