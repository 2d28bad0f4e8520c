using System.Diagnostics;

namespace Kiro.Soak;

/// <summary>
/// Reads inputs one after another on a thread of its own. A watchdog on another thread sees how long the current one has
/// taken; past its budget the input counts as a hang, and the worker is given up.
/// </summary>
internal sealed class Worker(string name, Findings findings, TimeSpan budget)
{
    private long startedAt;
    private volatile Job? current;
    private volatile bool isGivenUp;
    private volatile bool isFinished;

    public string Name => name;

    public bool IsOver => isFinished || isGivenUp;

    public int Results { get; private set; }

    public int Refusals { get; private set; }

    public long MostBytes { get; private set; }

    public TimeSpan Busy { get; private set; }

    public void Start(Action body) => new Thread(() =>
    {
        try
        {
            body();
        }
        finally
        {
            isFinished = true;
        }
    })
    {
        IsBackground = true,
        Name = name,
    }.Start();

    /// <summary>Reads one input, and reports what the reader does that it should not.</summary>
    /// <param name="isClean">Whether an exception is one that the reader promises for a bad file.</param>
    /// <returns>False once the worker has been given up.</returns>
    public bool Try(Job job, Action<Bench, Sample, byte[]> read, Func<Exception, bool> isClean, Bench bench, long mostBytes)
    {
        current = job;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Volatile.Write(ref startedAt, start);
        Exception? fault = null;
        try
        {
            read(bench, job.Sample, job.Input);
            Results++;
        }
        catch (Exception error) when (isClean(error))
        {
            Refusals++;
        }
        catch (Exception error)
        {
            fault = error;
        }
        finally
        {
            Volatile.Write(ref startedAt, 0);
        }

        if (isGivenUp)
        {
            return false;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Busy += Stopwatch.GetElapsedTime(start);
        MostBytes = Math.Max(MostBytes, allocated);
        if (fault is not null)
        {
            Report(job, FaultLine(fault), Findings.SignatureOf(fault));
        }

        if (bench.TakeException() is { } logged)
        {
            Report(job, $"the engine logged an unhandled exception: {FirstLines(logged)}", Findings.SignatureOf(logged));
        }

        if (allocated > mostBytes)
        {
            Report(job, $"it allocated {allocated >> 20} MB, more than {mostBytes >> 20} MB", "runaway memory");
        }

        return true;
    }

    /// <summary>Called by the watchdog: gives the worker up when its current input is over its budget.</summary>
    public void Watch()
    {
        var start = Volatile.Read(ref startedAt);
        if (start == 0 || IsOver || Stopwatch.GetElapsedTime(start) < budget || current is not { } job)
        {
            return;
        }

        isGivenUp = true;
        Report(job, $"no answer within {budget.TotalSeconds:F0} s, so it hangs; the rest of its inputs are skipped", "hang");
    }

    private static string FaultLine(Exception fault) => fault is Broken
        ? fault.Message
        : $"{fault.GetType().Name}: {FirstLines(fault.Message)} {fault.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";

    private static string FirstLines(string text) => string.Join(" | ", text.Split('\n').Take(3).Select(line => line.Trim()));

    private void Report(Job job, string detail, string signature)
    {
        var reader = job.IsDeep ? $"{job.Reader.Name} (whole game)" : job.Reader.Name;
        findings.Report(reader, signature, detail, job.Sample, job.Index, job.Input);
    }
}
