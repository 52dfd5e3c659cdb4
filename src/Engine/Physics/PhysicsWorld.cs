namespace TriFront.Engine.Physics;

/// <summary>Colliders, casts, trigger contacts and rigid bodies of a world.</summary>
public sealed class PhysicsWorld(World world)
{
    internal World World { get; } = world;

    /// <summary>One physics step: moves bodies, then reports trigger contacts.</summary>
    internal void Step(float step) { }
}
