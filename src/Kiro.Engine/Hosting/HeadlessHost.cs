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
        Microphones = new SimulatedMicrophones(Time);
        World = new World(this);
    }

    public World World { get; }

    public ManualTime Time { get; }

    public Random Random { get; }

    public SimulatedSoundDevice Speaker { get; } = new();

    public SimulatedMicrophones Microphones { get; }

    public string DataFolder { get; }

    public string ContentFolder { get; }

    /// <summary>How many background jobs are known never to end, such as requests to a stalling server.</summary>
    public Func<int> StalledJobs { get; set; } = () => 0;

    /// <summary>
    /// Called where the game offers memory back, with whether the managed heap is compacted. The process keeps it, since
    /// tests share the process.
    /// </summary>
    public Action<bool> ReleasingMemory { get; set; } = _ => { };

    /// <summary>The web pages that the game asked for. No browser is started.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    TimeProvider IHost.Time => Time;

    ISoundDevice IHost.Speaker => Speaker;

    IMicrophones IHost.Microphones => Microphones;

    /// <summary>Lets background work finish, so that it takes no time on the manual clock, and runs one frame.</summary>
    public void Step(double seconds)
    {
        FinishBackgroundWork();
        Pass(seconds);
        World.RunFrame();
    }

    /// <summary>Lets time pass, and sound play, without a frame. Called from inside a frame, it is a stall.</summary>
    public void Pass(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Time.Advance(span);
        Speaker.Advance(span.TotalSeconds);
    }

    public void ReleaseFreeMemory(bool compactHeap) => ReleasingMemory(compactHeap);

    public bool OpenAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    /// <summary>Returns once no worker is still writing to the data folder.</summary>
    public void Dispose()
    {
        World.Dispose();
        FinishBackgroundWork();
    }

    private void FinishBackgroundWork()
    {
        var spinner = default(SpinWait);
        while (World.Background.Pending > StalledJobs())
        {
            spinner.SpinOnce();
        }
    }
}
