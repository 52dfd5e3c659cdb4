namespace TriFront.Platform.Framework;

/// <summary>
/// Marks an object whose colliders, however many, make up one target for an explosion: the blast hurts
/// it once, through the collider nearest the centre.
/// </summary>
public interface IBlastTarget { }
