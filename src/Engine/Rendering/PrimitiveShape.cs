namespace TriFront.Engine.Rendering;

/// <summary>
/// The built-in meshes, all of unit size in local space; the object's transform scales them.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1, centred on the origin.</summary>
    Box,
    /// <summary>Diameter 1, centred.</summary>
    Sphere,
    /// <summary>Diameter 1, height 1 along Y, centred.</summary>
    Cylinder,
    /// <summary>Diameter 1, height 2 along Y (caps included), centred.</summary>
    Capsule,
    /// <summary>1 x 1 on XZ, facing +Y.</summary>
    Plane,
    /// <summary>1 x 1 on XY, facing +Z.</summary>
    Quad,
}
