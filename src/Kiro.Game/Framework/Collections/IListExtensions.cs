/*
 * Moves an item within a list and shuffles a list in place.
 */
namespace Kiro.Game;

public static class IListExtensions
{
    /// <summary><paramref name="newIndex"/> counts in the list without the item.</summary>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        // Moving index 0 to 2 in A, B, C gives B, C, A.
        list.Insert(newIndex, item);
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        // Each position swaps with a random one from itself onward; the last has no partner left.
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
