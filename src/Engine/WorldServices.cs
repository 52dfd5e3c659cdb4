namespace TriFront.Engine;

/// <summary>
/// The services of one world, one per type (the stats holder, the level manager, the bridges, the
/// per-run lists). The static <c>instance</c> facades read the current world's table, so two worlds
/// never share a service.
/// </summary>
public sealed class WorldServices
{
    // Every service type gets a slot number once per process, so a look-up is an array read: the
    // facades are read on hot paths (every frame, every shot).
    private static int slotsTaken;
    private object?[] slots = new object?[32];

    /// <summary>The service of this type, or null when none is set.</summary>
    public T? Find<T>() where T : class
    {
        var slot = Slot<T>.Number;
        return slot < slots.Length ? (T?)slots[slot] : null;
    }

    /// <summary>Sets the service of this type; null removes it.</summary>
    public void Set<T>(T? service) where T : class
    {
        var slot = Slot<T>.Number;
        if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        slots[slot] = service;
    }

    /// <summary>The service of this type, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (Find<T>() is { } service) return service;
        var made = new T();
        Set(made);
        return made;
    }

    private static class Slot<T>
    {
        // Taken atomically, so worlds starting on several threads never share a number.
        public static readonly int Number = Interlocked.Increment(ref slotsTaken) - 1;
    }
}
