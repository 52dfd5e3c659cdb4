using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>A shape that takes part in casts and contacts; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and leave and blocks nothing.</summary>
    public bool IsTrigger { get; set; }
}
