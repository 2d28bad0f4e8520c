/*
 * Keeps the coin and level numbers as one stored record; AddCoin also passes the new balance to a
 * callback that is not stored.
 */
using System.Text.Json.Serialization;
using Nivora.DataStorage;

namespace SavedData;

public class GenericData : StorageDataBase
{
    public int coin;
    public int Level;
    public int Exp;
    public int LevelMap;

    [JsonIgnore]
    public Action<int>? onCoinChanged;

    public GenericData() => saveName = "framework_generic";

    /// <summary>A negative amount spends, down to 0.</summary>
    public void AddCoin(int additional)
    {
        // Summing as long keeps a large gain from wrapping: 2147483647 + 5 stays 2147483647, and 3
        // - 10 gives 0.
        coin = (int)Math.Clamp((long)coin + additional, 0, int.MaxValue);
        onCoinChanged?.Invoke(coin);
    }
}
