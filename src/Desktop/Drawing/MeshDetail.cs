using System.Numerics;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Picks a round shape's level of detail from how large it shows on screen: a software renderer places every
/// vertex on one thread, and a bush far off needs no more corners than the few pixels it covers can show.
/// </summary>
public readonly struct MeshDetail
{
    /// <summary>Smallest on-screen radius, in pixels, each level down from the finest is kept for.</summary>
    private static readonly float[] LeastPixelRadius = [56f, 18f];

    private readonly Vector3 eye;
    private readonly float pixelsPerUnitAtUnitDistance;

    /// <param name="eye">Where the pass looks from.</param>
    /// <param name="fieldOfView">The pass's vertical field of view, in degrees.</param>
    /// <param name="screenHeight">The target's height in pixels.</param>
    public MeshDetail(Vector3 eye, float fieldOfView, int screenHeight)
    {
        this.eye = eye;
        pixelsPerUnitAtUnitDistance = screenHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f));
    }

    /// <summary>The level (0 the finest) for a mesh within the given sphere.</summary>
    public int LevelFor(BoundingSphere bounds)
    {
        var distance = Vector3.Distance(eye, bounds.Center) - bounds.Radius;
        // Anything reaching the eye shows large.
        if (distance <= 1e-3f) return 0;
        var pixelRadius = bounds.Radius * pixelsPerUnitAtUnitDistance / distance;
        var level = 0;
        while (level < LeastPixelRadius.Length && pixelRadius < LeastPixelRadius[level]) level++;
        return level;
    }
}
