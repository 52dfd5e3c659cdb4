namespace TriFront.Engine.Core;

/// <summary>Keeps a short list sorted as items come in one by one, equal keys in the order they came.</summary>
internal static class StableOrder
{
    /// <summary>Inserts the item after every item whose key is not greater than its own: an insertion sort, for the few cameras and canvases of a scene.</summary>
    public static void Insert<T, TKey>(List<T> sorted, T item, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        var itemKey = key(item);
        var at = sorted.Count;
        while (at > 0 && key(sorted[at - 1]).CompareTo(itemKey) > 0) at--;
        sorted.Insert(at, item);
    }
}
