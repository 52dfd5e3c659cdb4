using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Effects;

/// <summary>After each activation, waits <see cref="disableTime"/> game seconds, then switches its object off or removes it.</summary>
public sealed class ObjectDisabler : Component
{
    /// <summary>Game seconds from activation to the delayed step.</summary>
    public float disableTime = 2f;

    /// <summary>True: only deactivate; false: remove (back to the object pool when one took it).</summary>
    public bool isDiable;

    protected override void OnEnable() => Invoke(nameof(ObjectDisablerMethod), disableTime);

    /// <summary>The delayed step: deactivates or removes the object.</summary>
    public void ObjectDisablerMethod()
    {
        if (isDiable) GameObject.SetActive(false);
        else ObjectPool.Remove(GameObject);
    }
}
