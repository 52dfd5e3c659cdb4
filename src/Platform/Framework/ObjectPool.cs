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
        else FrameworkTimer.In(delaySeconds, () => pool.TakeBack(target));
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
