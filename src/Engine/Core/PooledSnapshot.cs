using System.Numerics;
using System.Runtime.CompilerServices;

namespace TriFront.Engine.Core;

/// <summary>
/// A list's items as they stand, in an array kept for reuse: a walk over it is not disturbed by the
/// calls it makes adding to or removing from the list, and taking it several times a frame makes no
/// garbage. Dispose it (a <c>using</c>) to give the array back.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
{
    // Arrays kept per thread and item type. Not the shared pool: a copy taken inside another of the same
    // size goes to a per-core store there, and under load it then allocates now and then.
    [ThreadStatic] private static List<T[]>? spare;

    /// <summary>Arrays a thread keeps at most; walks rarely nest deeper.</summary>
    private const int SpareKept = 32;

    private readonly T[] items;
    private readonly int count;

    public PooledSnapshot(List<T> list)
    {
        count = list.Count;
        items = Take(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        // Only the part used holds items: the rest was cleared when it was last given back.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>()) Array.Clear(items, 0, count);
        var kept = spare ??= new List<T[]>();
        if (kept.Count < SpareKept) kept.Add(items);
    }

    private static T[] Take(int length)
    {
        var kept = spare ??= new List<T[]>();
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            if (kept[i].Length < length) continue;
            var found = kept[i];
            kept.RemoveAt(i);
            return found;
        }
        return new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)length))];
    }
}
