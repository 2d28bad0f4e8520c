namespace Kiro.Engine;

/// <summary>A host with no window, whose clock moves only when the caller steps it.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly SlowRasterisers rasterisers;

    public HeadlessHost(string dataFolder, int seed = 1, DateTimeOffset? now = null, string? contentFolder = null)
    {
        DataFolder = dataFolder;
        ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
        Random = new Random(seed);
        Time = new ManualTime(now ?? new DateTimeOffset(2030, 3, 5, 12, 0, 0, TimeSpan.Zero));
        rasterisers = new SlowRasterisers(Time);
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

    /// <summary>
    /// Holds the rasterisers back, as on a machine too busy to get to the art: each picture is ready once so much time
    /// has passed on the manual clock since it was asked for, and not before. With zero, as soon as it is rasterised.
    /// </summary>
    public TimeSpan RasterisingTime
    {
        get => rasterisers.Delay;
        set => rasterisers.Delay = value;
    }

    TimeProvider IHost.Time => Time;

    TaskScheduler IHost.Rasterisers => rasterisers;

    ISoundDevice IHost.Speaker => Speaker;

    IMicrophones IHost.Microphones => Microphones;

    /// <summary>Lets background work finish, so that it takes no time on the manual clock, and runs one frame.</summary>
    public void Step(double seconds)
    {
        FinishBackgroundWork();
        Pass(seconds);
        rasterisers.RunDue();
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

    /// <summary>Hands art to the usual rasterisers, or keeps it waiting for a while on the manual clock.</summary>
    private sealed class SlowRasterisers(ManualTime time) : TaskScheduler
    {
        private readonly List<(Task Task, DateTimeOffset Due)> waiting = [];

        public TimeSpan Delay { get; set; }

        /// <summary>Has the art that is due rasterised, and returns once it is.</summary>
        public void RunDue()
        {
            // Most frames find nothing waiting, and allocate nothing for it.
            lock (waiting)
            {
                if (waiting.Count == 0)
                {
                    return;
                }
            }

            Task.WaitAll(Array.ConvertAll(TakeDue(time.GetUtcNow()), Pass));
        }

        protected override void QueueTask(Task task)
        {
            lock (waiting)
            {
                if (Delay > TimeSpan.Zero)
                {
                    waiting.Add((task, time.GetUtcNow() + Delay));
                    return;
                }
            }

            Pass(task);
        }

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks()
        {
            lock (waiting)
            {
                return [.. waiting.Select(job => job.Task)];
            }
        }

        private Task[] TakeDue(DateTimeOffset now)
        {
            lock (waiting)
            {
                Task[] due = [.. waiting.Where(job => job.Due <= now).Select(job => job.Task)];
                waiting.RemoveAll(job => job.Due <= now);
                return due;
            }
        }

        private Task Pass(Task task) => Task.Factory.StartNew(
            () => TryExecuteTask(task), CancellationToken.None, TaskCreationOptions.DenyChildAttach, SvgTexture.Rasterisers);
    }
}
