using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>Hands its object back to the object pool (or destroys it) 3.5 s of game time after its first frame.</summary>
public sealed class GrenadeDestroyer_ : Component
{
    /// <summary>Kept for the scene; the removal always waits <see cref="GrenadeDestroyer.LifeSeconds"/>.</summary>
    public float destroyTimer = 3.5f;

    protected override void Start() => ObjectPool.Remove(GameObject, GrenadeDestroyer.LifeSeconds);
}
