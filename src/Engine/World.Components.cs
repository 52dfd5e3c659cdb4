using TriFront.Engine.Core;

namespace TriFront.Engine;

public sealed partial class World
{
    // Each per-frame method walks only the components whose type overrides it, in the order they were added.
    private readonly List<Component>[] hooked = [new(), new(), new(), new()];

    // Components not started yet; the first-frame pass walks these instead of every component.
    private readonly List<Component> awaitingStart = new();

    // The clock transforms stamp their changes with, so cached world poses and shapes know when they are stale.
    private long transformStamp;

    /// <summary>The stamp of the latest transform change.</summary>
    internal long TransformStamp => transformStamp;

    internal long NextTransformStamp() => ++transformStamp;

    // Lists of the components of a kind, made the first time the kind is looked up and kept in step after.
    private readonly Dictionary<Type, ComponentIndex> indices = new();

    private void RunStarts()
    {
        if (awaitingStart.Count == 0) return;
        // Components woken by a start wait for the next round.
        using (var snapshot = new PooledSnapshot<Component>(awaitingStart))
            foreach (var c in snapshot.Items)
            {
                if (c.Started || !c.Awoken || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Call(c, static x => x.Start());
            }
        awaitingStart.RemoveAll(static c => c.Started);
    }

    private void ForEachRunning(FrameHook hook, Action<Component> call)
    {
        // Components added or removed by the calls wait for the next round.
        using var snapshot = new PooledSnapshot<Component>(hooked[(int)hook]);
        foreach (var c in snapshot.Items)
            if (c.Started && c.IsActiveAndEnabled) Call(c, call);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        awaitingStart.Add(c);
        var type = c.GetType();
        for (var hook = 0; hook < hooked.Length; hook++)
            if (ComponentHooks.Has(type, (FrameHook)hook)) hooked[hook].Add(c);
        foreach (var index in indices.Values) index.Added(c);
    }

    internal void Unregister(Component c)
    {
        components.Remove(c);
        awaitingStart.Remove(c);
        var type = c.GetType();
        for (var hook = 0; hook < hooked.Length; hook++)
            if (ComponentHooks.Has(type, (FrameHook)hook)) hooked[hook].Remove(c);
        foreach (var index in indices.Values) index.Removed(c);
    }

    private void SweepDestroyedComponents()
    {
        components.RemoveAll(static c => c.IsDestroyed);
        awaitingStart.RemoveAll(static c => c.IsDestroyed);
        foreach (var list in hooked) list.RemoveAll(static c => c.IsDestroyed);
        foreach (var index in indices.Values) index.RemoveDestroyed();
    }

    /// <summary>Every live component of a kind, in the order added; the world's own list, kept up to date: read it, do not hold it across frames that add or destroy.</summary>
    public IReadOnlyList<Component> ComponentsOfKind<T>() where T : class => KindList<T>();

    /// <summary>The running components of a kind (enabled, on an active object), in the order added; the walk allocates nothing.</summary>
    public KindWalk<T> RunningOfKind<T>() where T : class => new(KindList<T>(), enabledOnly: true);

    /// <summary>The live components of a kind on active objects, enabled or not, in the order added; the walk allocates nothing.</summary>
    public KindWalk<T> ActiveOfKind<T>() where T : class => new(KindList<T>(), enabledOnly: false);

    private List<Component> KindList<T>() where T : class
    {
        if (!indices.TryGetValue(typeof(T), out var index))
        {
            index = new ComponentIndex(static c => c is T, components);
            indices[typeof(T)] = index;
        }
        return index.Members;
    }

    /// <summary>The first live component of a kind on an active object, or null; like the first of <see cref="FindAll{T}"/> without its list.</summary>
    internal T? FindFirst<T>() where T : class
    {
        foreach (var found in ActiveOfKind<T>()) return found;
        return null;
    }

    internal IReadOnlyList<T> FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        if (!includeInactive)
        {
            foreach (var c in ActiveOfKind<T>()) found.Add(c);
            return found;
        }
        foreach (var c in KindList<T>())
            if (!c.IsDestroyed) found.Add((T)(object)c);
        return found;
    }
}
