namespace Kiro.Engine;

/// <summary>The host's random numbers. Main thread only.</summary>
public static class Rng
{
    private static readonly WorldLocal<Random> LooksNumbers = new(() => new Random(1));

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => World.Current.Host.Random.NextSingle();

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out and may be the smaller.</summary>
    public static int Range(int from, int to) => (int)Range((long)from, to);

    /// <inheritdoc cref="Range(int, int)"/>
    /// <remarks>The distance between the two must fit in 64 bits.</remarks>
    public static long Range(long from, long to)
    {
        var steps = World.Current.Host.Random.NextInt64(Math.Abs(to - from));
        return from <= to ? from + steps : from - steps;
    }

    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>
    /// Numbers for what is only seen, such as particles: the world's own, apart from the host's, so that what is drawn
    /// never changes what the host's numbers decide. A world repeats them as it repeats everything else.
    /// </summary>
    public static Random Looks => LooksNumbers.Value;
}
