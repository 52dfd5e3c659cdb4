using System.Numerics;

namespace TriFront.Engine.Core;

/// <summary>Wakes, activates, deactivates and destroys components in the engine's order.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<(double Due, GameObject? Target, Component? Part)> destroyQueue = new();
    private readonly List<(double Due, GameObject? Target, Component? Part)> dueNow = new();

    /// <summary>Creation once, then activation if the component is enabled on an active object.</summary>
    public void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            world.Call(c, static x => x.Awake());
        }
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            world.Call(c, static x => x.OnEnable());
        }
    }

    public void Enable(Component c) => Wake(c);

    public void Disable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        world.Call(c, static x => x.OnDisable());
    }

    // Depth first, each object before its children, over pooled copies of the lists: a muzzle flash or
    // a hidden control is switched on and off every few frames, and copies of its tree would be garbage.
    public void ActivateTree(GameObject root)
    {
        if (root.ActiveInHierarchy)
        {
            using var parts = new PooledSnapshot<Component>(root.ComponentList);
            foreach (var c in parts.Items) Wake(c);
        }
        using var children = new PooledSnapshot<Transform>(root.Transform.ChildList);
        foreach (var child in children.Items) ActivateTree(child.GameObject);
    }

    public void DeactivateTree(GameObject root)
    {
        world.Coroutines.StopAllOn(root);
        using (var parts = new PooledSnapshot<Component>(root.ComponentList))
            foreach (var c in parts.Items) Disable(c);
        using var children = new PooledSnapshot<Transform>(root.Transform.ChildList);
        foreach (var child in children.Items) DeactivateTree(child.GameObject);
    }

    public void ScheduleDestroy(GameObject? target, Component? part, float delaySeconds) =>
        destroyQueue.Add((world.Clock.Now + Math.Max(0f, delaySeconds), target, part));

    /// <summary>Destroys what is due (end of frame).</summary>
    public void DestroyDue()
    {
        if (destroyQueue.Count == 0) return;
        TakeDue(world.Clock.Now + 1e-6);
        var sweep = false;
        foreach (var (_, target, part) in dueNow)
        {
            if (target != null) sweep |= Destroy(target);
            else if (part != null) DestroyNow(part);
        }
        dueNow.Clear();
        // The frame's destroyed leave the world's lists in one pass: a fight destroys casings and effects every
        // few frames, and searching the lists of thousands for each of their components cost milliseconds.
        if (sweep) world.SweepDestroyed();
    }

    // Into a list kept for it: the queue holds later destroys on most frames, and a query would allocate each frame.
    private void TakeDue(double now)
    {
        var kept = 0;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var entry = destroyQueue[i];
            if (entry.Due <= now) dueNow.Add(entry);
            else destroyQueue[kept++] = entry;
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
    }

    /// <summary>
    /// Destroys every given object with the same calls as one by one, but takes the destroyed out of the
    /// world's lists in one sweep at the end: searching the lists for each of a scene's thousands of
    /// components would make a load's cost grow with the square of the scene.
    /// </summary>
    public void DestroyAll(IEnumerable<GameObject> targets)
    {
        foreach (var target in targets) Destroy(target);
        world.SweepDestroyed();
    }

    public void DestroyNow(Component part)
    {
        if (part.IsDestroyed) return;
        Disable(part);
        Retire(part, sweepLater: false);
        part.GameObject.RemoveComponent(part);
    }

    /// <summary>Destroys the object and all below it, leaving them in the world's lists for the caller's sweep; false when it already was.</summary>
    private bool Destroy(GameObject target)
    {
        if (target.IsDestroyed) return false;
        if (target.ActiveInHierarchy) DeactivateTree(target);
        // The whole tree as it stands, before any part of it is destroyed; a destroy it sets off takes a list of its own.
        var all = spareTrees.Count > 0 ? spareTrees.Pop() : new List<GameObject>();
        CollectTree(target.Transform, all);
        foreach (var go in all)
        {
            world.Coroutines.StopAllOn(go);
            using (var parts = new PooledSnapshot<Component>(go.ComponentList))
                foreach (var c in parts.Items) Retire(c, sweepLater: true);
            go.IsDestroyed = true;
        }
        all.Clear();
        spareTrees.Push(all);
        if (target.Transform.Parent == null) target.Scene?.RemoveRoot(target);
        target.Transform.DetachForDestroy();
        return true;
    }

    // Lists kept for the trees being destroyed: enemies and effects are destroyed in the middle of a fight.
    private readonly Stack<List<GameObject>> spareTrees = new();

    private static void CollectTree(Transform node, List<GameObject> into)
    {
        into.Add(node.GameObject);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) CollectTree(children[i], into);
    }

    private void Retire(Component c, bool sweepLater)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        world.Coroutines.StopAll(c);
        world.Invokes.Cancel(c, null);
        if (c.Awoken) world.Call(c, static x => x.OnDestroy());
        if (!sweepLater) world.Unregister(c);
    }

    public GameObject Clone(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        GameObject copy = null!;
        world.Construct(world.ConstructionTarget ?? parent?.GameObject.Scene ?? world.Scenes.Active, () =>
        {
            copy = TemplateCopier.Copy(template);
            if (parent != null) copy.Transform.SetParent(parent, keepWorldPose: false);
            if (position.HasValue) copy.Transform.Position = position.Value;
            if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        });
        return copy;
    }
}
