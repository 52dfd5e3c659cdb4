namespace TriFront.Engine.Physics;

/// <summary>How a rigid body takes a force.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step and divided by the mass.</summary>
    Force,
    /// <summary>A momentary kick in newton-seconds, divided by the mass, applied at once.</summary>
    Impulse,
    /// <summary>A change of velocity in units per second, applied at once whatever the mass.</summary>
    VelocityChange,
}
