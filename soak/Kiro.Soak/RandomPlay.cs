using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kiro.Soak;

/// <summary>
/// Plays the whole game at random: presses, keys, text, the wheel, drags, minimising and ad outcomes, with frames in
/// between. Throughout, nothing may throw, no coin balance may go below zero, and the main menu must stay within reach.
/// </summary>
internal static class RandomPlay
{
    private const int FullActions = 1_000_000;

    /// <summary>Each session is one player on a fresh data folder, so that first launches and tutorials come up too.</summary>
    private const int ActionsPerSession = 25_000;

    /// <summary>The sessions share the machine with other work; more would only wait for each other.</summary>
    private const int Workers = 4;

    public static void Run(Soak soak)
    {
        var actions = soak.Rounds(FullActions);
        var sessions = Enumerable.Range(0, (actions + ActionsPerSession - 1) / ActionsPerSession)
            .Select(i => new RandomSession(soak.Random.Next(), Math.Min(ActionsPerSession, actions - (i * ActionsPerSession))))
            .ToList();
        soak.Say($"{actions} actions in {sessions.Count} session(s), {RandomSession.FramesPerAction} frame(s) after each and more in its waits");

        var faults = new ConcurrentDictionary<string, int>();
        var queue = new ConcurrentQueue<RandomSession>(sessions);
        var finished = 0;
        var started = Stopwatch.StartNew();
        var threads = Enumerable.Range(0, Math.Min(Workers, sessions.Count)).Select(_ => new Thread(() =>
        {
            while (queue.TryDequeue(out var session))
            {
                session.Play(fault =>
                {
                    if (faults.AddOrUpdate(fault.Kind, 1, (_, count) => count + 1) == 1)
                    {
                        soak.Fault($"{fault.Kind} (session {session.Seed}, action {fault.Action}): " +
                            string.Join(" / ", fault.Detail.Split('\n', StringSplitOptions.TrimEntries).Take(4)));
                    }
                });
                var done = Interlocked.Increment(ref finished);
                if (done * 4 / sessions.Count != (done - 1) * 4 / sessions.Count)
                {
                    soak.Say($"{done}/{sessions.Count} sessions after {started.Elapsed.TotalSeconds:F0} s");
                }
            }
        }, maxStackSize: 16 << 20)).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        var frames = sessions.Sum(session => session.Frames);
        soak.Say($"{sessions.Sum(session => session.Actions)} actions and {frames} frames " +
            $"({frames / (double)actions:F1} an action) in {started.Elapsed.TotalSeconds:F0} s; " +
            $"{sessions.Sum(session => session.TripsHome)} trips home, {sessions.Sum(session => session.Restarts)} restart(s)");
        soak.Say("screens seen: " + string.Join(' ', sessions.SelectMany(session => session.ScreensSeen).Distinct().Order()));
        foreach (var (kind, count) in faults.Where(fault => fault.Value > 1))
        {
            soak.Say($"{count} times: {kind}");
        }
    }
}
