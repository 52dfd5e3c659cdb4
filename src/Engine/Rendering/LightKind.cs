namespace TriFront.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the transform's forward, like the sun; position does not matter.</summary>
    Directional,
    /// <summary>From the transform's position in all directions, fading to nothing at its range.</summary>
    Point,
}
