using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>
/// Keeps copies of short-lived objects (bullets, sparks, shells) for reuse, so rapid fire does not build
/// and destroy objects every shot. Without a live pool in the scene, spawning copies and removal destroys.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<GameObject, Stack<GameObject>> free = new();
    private readonly Dictionary<GameObject, GameObject> templateOf = new();

    // Copies handed back after a delay, with the game time they are due. Kept here rather than a timer
    // each: every shot hands back its tracer, and a timer per shot would be garbage every shot.
    private readonly List<(double Due, GameObject Target)> returning = new();
    private readonly List<GameObject> dueNow = new();

    // Half a microsecond of slack, as the timed sequences have, so a delay that sums to its end just short still ends.
    private const double Slack = 1e-6;

    /// <summary>The live pool of the scene, or null.</summary>
    public static ObjectPool? Current
    {
        get => Engine.World.Service<ObjectPool>();
        private set => Engine.World.Current.Services.Set(value);
    }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>An active copy of an (inactive) template at a pose: a reused one when the live pool has one.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var pool = Usable();
        if (pool != null && pool.free.TryGetValue(template, out var stack) && stack.TryPop(out var reused))
        {
            reused.Transform.Position = position;
            reused.Transform.Rotation = rotation;
            reused.SetActive(true);
            return reused;
        }
        // Templates are kept inactive, so the copy wakes only once the pool knows where it belongs.
        var copy = GameObject.Clone(template, position, rotation);
        if (pool != null) pool.templateOf[copy] = template;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hands an object back to the live pool after a delay of game time, or destroys it when no pool took it.</summary>
    public static void Remove(GameObject target, float delaySeconds = 0f)
    {
        var pool = Usable();
        if (pool == null || !pool.templateOf.ContainsKey(target))
        {
            GameObject.Destroy(target, delaySeconds);
            return;
        }
        if (delaySeconds <= 0f) pool.TakeBack(target);
        else pool.returning.Add((pool.GameObject.World.Clock.Now + delaySeconds, target));
    }

    // After the frame's timed sequences, where a timer would have handed them back.
    protected override void LateUpdate()
    {
        if (returning.Count == 0) return;
        TakeDue(GameObject.World.Clock.Now + Slack);
        // Handing back switches objects off, whose components may hand back others: those wait in the list.
        foreach (var target in dueNow) TakeBack(target);
        dueNow.Clear();
    }

    private void TakeDue(double now)
    {
        var kept = 0;
        for (var i = 0; i < returning.Count; i++)
        {
            var entry = returning[i];
            if (entry.Due <= now) dueNow.Add(entry.Target);
            else returning[kept++] = entry;
        }
        returning.RemoveRange(kept, returning.Count - kept);
    }

    private static ObjectPool? Usable() => Current is { IsActiveAndEnabled: true } pool ? pool : null;

    private void TakeBack(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveSelf) return;
        target.SetActive(false);
        var template = templateOf[target];
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<GameObject>();
        stack.Push(target);
    }
}
