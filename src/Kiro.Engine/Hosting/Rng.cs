namespace Kiro.Engine;

/// <summary>The host's random numbers. Main thread only.</summary>
public static class Rng
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => World.Current.Host.Random.NextSingle();

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out and may be the smaller.</summary>
    public static int Range(int from, int to)
    {
        var steps = World.Current.Host.Random.NextInt64(Math.Abs((long)to - from));
        return (int)(from <= to ? from + steps : from - steps);
    }

    public static float Range(float from, float to) => float.Lerp(from, to, Value);
}
