using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kiro.Game;

/// <summary>A map to integers that is stored as a list of pairs. Of pairs with the same key, the last counts.</summary>
public abstract class PairMap<TKey> : IJsonOnDeserialized
    where TKey : notnull
{
    public List<Pair> pairs = [];

    private Dictionary<TKey, int>? dict;

    /// <summary>How many times <see cref="Write"/> has changed a value, since this map was made or read.</summary>
    internal int Writes { get; private set; }

    public void BuildDictionary()
    {
        if (dict is not null)
        {
            return;
        }

        dict = [];
        foreach (var pair in pairs)
        {
            dict[pair.key] = pair.value;
        }
    }

    public Dictionary<TKey, int> GetDictionary()
    {
        BuildDictionary();
        return dict!;
    }

    public List<Pair> GetAsList() => pairs;

    /// <summary>Appends to the list alone: a dictionary that is already built does not see the pair.</summary>
    public void Add(Pair pair) => pairs.Add(pair);

    /// <summary>Copies the dictionary's values back into the pairs.</summary>
    public void Set()
    {
        var values = GetDictionary();
        foreach (var pair in pairs)
        {
            pair.value = values.GetValueOrDefault(pair.key, pair.value);
        }
    }

    /// <summary>The value of this key, or 0.</summary>
    public int Read(TKey key) => GetDictionary().GetValueOrDefault(key);

    /// <summary>Stores a value in both the dictionary and the list.</summary>
    public void Write(TKey key, int value)
    {
        var values = GetDictionary();
        if (values.TryAdd(key, value))
        {
            Add(new Pair(key, value));
            Writes++;
        }
        else if (values[key] != value)
        {
            // Only a change walks the list: the menu writes each song's difficulty whenever it scrolls into view.
            values[key] = value;
            Set();
            Writes++;
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (pairs.Exists(pair => pair is null || pair.key is null))
        {
            throw new JsonException("A pair has no key.");
        }

        pairs = [.. pairs.GroupBy(pair => pair.key, (_, repeats) => repeats.Last())];
    }

    public class Pair()
    {
        public TKey key = default!;
        public int value;

        public Pair(TKey key, int value)
            : this() => (this.key, this.value) = (key, value);
    }
}
