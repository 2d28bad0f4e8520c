namespace Kiro.Soak;

/// <summary>What a campaign is handed: its own random numbers, its share of the work, and where it reports.</summary>
internal sealed class Soak(string campaign, int seed, double share)
{
    private int faults;

    public string Campaign { get; } = campaign;

    public int Seed { get; } = seed;

    /// <summary>
    /// Seeded from <see cref="Seed"/> and the campaign's name, so that one campaign can be run again alone. Not through
    /// <see cref="HashCode"/>, whose seed changes from one process to the next.
    /// </summary>
    public Random Random { get; } = new(unchecked((seed * 31) + StableHash(campaign)));

    public int Faults => faults;

    /// <summary>How many of <paramref name="full"/> rounds to run: all of them unless a shorter run was asked for.</summary>
    public int Rounds(int full) => Math.Max(1, (int)Math.Round(full * share));

    public void Say(string line) => Console.WriteLine($"{Campaign,-9} {line}");

    /// <summary>Records a fault; the run goes on, and ends with exit code 1.</summary>
    public void Fault(string what)
    {
        Interlocked.Increment(ref faults);
        Console.WriteLine($"{Campaign,-9} FAULT {what}");
    }

    private static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter));
}
