namespace Kiro.Composer;

/// <summary>White noise that is the same on every run, so a rebuild gives the same bytes.</summary>
public sealed class Noise(int seed)
{
    private uint state = ((uint)seed * 2654435761u + 0x9E3779B9u) | 1;

    /// <summary>The next value, from -1 to 1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)int.MaxValue - 1;
    }
}
