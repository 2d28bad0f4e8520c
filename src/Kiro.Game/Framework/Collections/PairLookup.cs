namespace Kiro.Game;

/// <summary>A list of pairs that a scene sets, looked up through a map that is built on first use.</summary>
public abstract class PairLookup<TKey, TValue>
    where TKey : notnull
{
    public List<Pair> pairs = [];

    /// <exception cref="ArgumentException">A key is listed twice.</exception>
    public Dictionary<TKey, TValue> dict => field ??= pairs.ToDictionary(pair => pair.key, pair => pair.value);

    public sealed record Pair(TKey key, TValue value);
}
