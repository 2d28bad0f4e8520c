/*
 * Starts feeder workers for each reader and a few deep workers that run the whole game, joined by
 * one blocking queue of jobs. A feeder makes each input from its own seed, tries it on the reader
 * and now and then queues it for the deep workers. Run polls both kinds until they are over, and
 * closes the queue once the feeders are done, which lets the deep workers finish. Both kinds share
 * one Findings and one server, while each worker opens its own Bench.
 */
using System.Collections.Concurrent;

namespace Kiro.Soak;

/// <summary>
/// Feeds every reader of the game damaged copies of good files, on threads of their own. Each input must give a result
/// or the reader's own error, in bounded time and memory. A share of them is also fed to the whole game.
/// </summary>
internal static class Inputs
{
    private const int FullRounds = 10_000;
    private const int DeepWorkers = 4;

    /// <summary>Of four damaged copies, three are repaired where a reader can repair them.</summary>
    private const int RepairedOfFour = 3;

    /// <summary>
    /// Divides a reader's DeepEvery for edits when it sets no DeepEditEvery: 10 becomes 2, so one
    /// edit in two goes deep, and anything below 4 is raised to 1, so every edit does.
    /// </summary>
    private const int EditsDeeper = 4;

    private static readonly TimeSpan InputBudget = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan DeepBudget = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan WatchEvery = TimeSpan.FromMilliseconds(50);

    public static void Run(Soak soak)
    {
        var rounds = soak.Rounds(FullRounds);
        var findings = new Findings(soak);
        using var server = new LoopbackServer();
        var readers = Readers.All(server);
        var deepJobs = new BlockingCollection<Job>();
        soak.Say($"{readers.Count} readers, {rounds} damaged inputs each");

        // Each input has a seed of its own, drawn in order, so that any thread can make any input again.
        var feeders = readers.ToDictionary(reader => reader, reader =>
        {
            var random = new Random(soak.Random.Next());
            // Drawn into an array before the feeders start, since they share it and a Random must
            // not be used from several threads at once.
            var seeds = Enumerable.Range(0, rounds).Select(_ => random.Next()).ToArray();
            return Enumerable.Range(0, reader.Threads)
                .Select(thread => Feed(reader, seeds, thread, findings, server, deepJobs))
                .ToList();
        });
        var deepers = Enumerable.Range(1, DeepWorkers).Select(number => Deepen(number, findings, server, deepJobs)).ToList();
        var all = feeders.Values.SelectMany(workers => workers).Concat(deepers).ToList();
        while (!all.All(worker => worker.IsOver))
        {
            Thread.Sleep(WatchEvery);
            all.ForEach(worker => worker.Watch());
            // The queue may close only when no feeder can add to it, as a later Add would throw;
            // left open, it would keep the deep workers waiting and this loop running.
            if (!deepJobs.IsAddingCompleted && feeders.Values.All(workers => workers.All(worker => worker.IsOver)))
            {
                deepJobs.CompleteAdding();
            }
        }

        foreach (var (name, workers) in feeders.Select(entry => (entry.Key.Name, entry.Value)).Append(("games", deepers)))
        {
            Summarise(soak, name, workers);
        }

        findings.SayRepeats();
    }

    private static void Summarise(Soak soak, string name, List<Worker> workers)
    {
        var inputs = workers.Sum(worker => worker.Results + worker.Refusals);
        // Busy time is summed over the workers, so this is the cost of one input, not elapsed time
        // divided by inputs.
        var each = inputs == 0 ? 0 : workers.Sum(worker => worker.Busy.TotalMilliseconds) / inputs;
        var mostMegabytes = workers.Max(worker => worker.MostBytes) / (1 << 20);
        soak.Say($"{name,-8} {inputs,6} inputs, {workers.Sum(worker => worker.Refusals),6} refused, {each,6:F1} ms and at most " +
            $"{mostMegabytes,3} MB each");
    }

    private static Worker Feed(
        Reader reader, int[] seeds, int thread, Findings findings, LoopbackServer server, BlockingCollection<Job> deepJobs)
    {
        var worker = new Worker(reader.Threads == 1 ? reader.Name : $"{reader.Name} {thread + 1}", findings, InputBudget);
        worker.Start(() =>
        {
            using var bench = new Bench(server);
            // Threads stride through the shared seeds without overlap: of three, thread 1 takes 1,
            // 4, 7 and so on.
            for (var index = thread; index < seeds.Length; index += reader.Threads)
            {
                // Every choice below draws from this one generator, so adding or reordering a draw
                // changes what a given seed makes.
                var random = new Random(seeds[index]);
                var sample = reader.Samples[random.Next(reader.Samples.Count)];
                byte[] input;
                if (reader.Edit is { } edit && random.Next(reader.EditEvery) == 0)
                {
                    // An edited sample is fed as it is, neither mutated nor repaired.
                    sample = edit(random, sample) with { IsEdit = true };
                    input = sample.Bytes;
                }
                else
                {
                    input = Mutator.Mutate(random, sample.Bytes, reader.IsText);
                    if (reader.Repair is { } repair && random.Next(4) < RepairedOfFour)
                    {
                        input = repair(input);
                    }
                }

                var job = new Job(reader, sample, index, input);
                // A false result ends this thread's share of the seeds; the reader's other threads
                // go on with theirs.
                if (!worker.Try(job, reader.Read, reader.IsClean, bench, reader.MostBytes))
                {
                    return;
                }

                // An edit is a fault of its own kind, so more of them are played through.
                var deepEvery = sample.IsEdit
                    ? reader.DeepEditEvery ?? Math.Max(1, reader.DeepEvery / EditsDeeper)
                    : reader.DeepEvery;
                if (reader.Deep is not null && random.Next(deepEvery) == 0)
                {
                    deepJobs.Add(job with { IsDeep = true });
                }
            }
        });
        return worker;
    }

    private static Worker Deepen(int number, Findings findings, LoopbackServer server, BlockingCollection<Job> deepJobs)
    {
        var worker = new Worker($"game {number}", findings, DeepBudget);
        worker.Start(() =>
        {
            using var bench = new Bench(server);
            // Waits while the queue is empty and ends once it is closed and drained; each job goes
            // to just one deep worker.
            foreach (var job in deepJobs.GetConsumingEnumerable())
            {
                // Deep is not null here, because Feed queues jobs only for readers that have it.
                if (!worker.Try(job, job.Reader.Deep!, _ => false, bench, job.Reader.MostDeepBytes))
                {
                    return;
                }
            }
        });
        return worker;
    }
}
