using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>Removes its object (back to the pool when it came from one) a set time after it became active.</summary>
public sealed class Lifetime : Component
{
    /// <summary>Seconds of game time the object stays; 0 removes it at the end of the frame.</summary>
    public float Seconds = 1f;

    protected override void OnEnable() => ObjectPool.Remove(GameObject, Seconds);
}
