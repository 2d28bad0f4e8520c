using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kiro.Soak;

/// <summary>
/// Kills the game, a real process, at random moments around its saves and downloads, on several data folders at once.
/// After each kill the game must start again on what the kill left. See <see cref="KillLane"/>.
/// </summary>
internal static class Kills
{
    private const int FullKills = 200;
    private const int MostLanes = 8;
    private const int SayEvery = 50;

    public static void Run(Soak soak)
    {
        var kills = soak.Rounds(FullKills);
        var laneCount = Math.Clamp(Environment.ProcessorCount / 2, 1, Math.Min(MostLanes, kills));
        var seeds = Enumerable.Range(0, laneCount).Select(_ => soak.Random.Next()).ToArray();
        var seen = new ConcurrentDictionary<string, int>();
        var (done, afterAChange, changesKept, afterAChoice, choicesKept) = (0, 0, 0, 0, 0);
        soak.Say($"{kills} kills of the game in a child process, on {laneCount} data folders at once");

        // Each kind of fault is told once, with the first place where it showed; the rest are counted.
        void Fault(string kind, string what)
        {
            if (seen.AddOrUpdate(kind, 1, (_, count) => count + 1) == 1)
            {
                soak.Fault(what);
            }
        }

        var started = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, laneCount).Select(lane => new Thread(() =>
        {
            using var folder = new KillLane($"folder {lane + 1}", seeds[lane], Fault);
            for (var round = lane; round < kills; round += laneCount)
            {
                try
                {
                    folder.Round(round);
                }
                catch (Exception error)
                {
                    var where = $"folder {lane + 1} round {round}";
                    Fault($"the soak failed with {Findings.SignatureOf(error)}", $"{where}: the soak itself failed: {error}");
                }

                if (Interlocked.Increment(ref done) % SayEvery == 0)
                {
                    soak.Say($"{done} of {kills} kills in {started.Elapsed.TotalSeconds:F0} s");
                }
            }

            Interlocked.Add(ref afterAChange, folder.KillsAfterAChange);
            Interlocked.Add(ref changesKept, folder.ChangesKept);
            Interlocked.Add(ref afterAChoice, folder.KillsAfterAChoice);
            Interlocked.Add(ref choicesKept, folder.ChoicesKept);
        })).ToList();
        lanes.ForEach(lane => lane.Start());
        lanes.ForEach(lane => lane.Join());
        soak.Say($"{afterAChange} kills came over {KillLane.StoreWindowMs} ms after a change that the game stored by itself; {changesKept} kept it");
        soak.Say($"{afterAChoice} of them came after a choice of a skin, a switch or a difficulty alone; {choicesKept} kept it");

        foreach (var (kind, count) in seen.Where(entry => entry.Value > 1))
        {
            soak.Say($"{count} kills showed: {kind}");
        }
    }
}
