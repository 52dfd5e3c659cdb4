using System.Buffers;
using System.Runtime.CompilerServices;

namespace TriFront.Engine.Core;

/// <summary>
/// A list's items as they stand, in an array rented from the shared pool: a walk over it is not
/// disturbed by the calls it makes adding to or removing from the list, and taking it several times
/// a frame makes no garbage. Dispose it (a <c>using</c>) to give the array back.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
{
    private readonly T[] items;
    private readonly int count;

    public PooledSnapshot(List<T> list)
    {
        count = list.Count;
        items = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
}
