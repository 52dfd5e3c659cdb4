using System.Numerics;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// An indexed cylinder of radius 0.5 standing on the origin, one unit tall: its side in a single band, as
/// per-pixel lighting shows a straight side the same however many bands it is cut into. It is mapped as
/// Raylib's generated cylinder is: the height along the texture's width, the way around along its height, and
/// each cap one spot of the texture.
/// </summary>
public static class CylinderMesh
{
    private const float Radius = 0.5f;

    /// <summary>The cylinder with the given number of slices around.</summary>
    public static IndexedMesh Build(int slices)
    {
        var (positions, normals, uvs) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>());
        var indices = new List<ushort>();
        void Corner(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
        }
        // Side: a bottom and a top corner at each slice, the first slice repeated at the end for the texture's seam.
        for (var s = 0; s <= slices; s++)
        {
            var around = Around(s, slices);
            Corner(around * Radius, around, new Vector2(0, s / (float)slices));
            Corner(around * Radius + Vector3.UnitY, around, new Vector2(1, s / (float)slices));
        }
        for (var s = 0; s < slices; s++)
        {
            var (bottom, top, nextBottom, nextTop) = (s * 2, s * 2 + 1, s * 2 + 2, s * 2 + 3);
            Triangle(indices, bottom, top, nextBottom);
            Triangle(indices, top, nextTop, nextBottom);
        }
        Cap(Corner, indices, positions.Count, slices, 1f, Vector2.Zero);
        Cap(Corner, indices, positions.Count, slices, 0f, new Vector2(0.95f, 0.95f));
        return new IndexedMesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    // A centre and a ring of corners with the cap's flat normal.
    private static void Cap(Action<Vector3, Vector3, Vector2> corner, List<ushort> indices, int centre, int slices, float y, Vector2 uv)
    {
        var normal = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
        corner(new Vector3(0, y, 0), normal, uv);
        for (var s = 0; s <= slices; s++) corner(Around(s, slices) * Radius + new Vector3(0, y, 0), normal, uv);
        for (var s = 0; s < slices; s++)
        {
            var (here, next) = (centre + 1 + s, centre + 2 + s);
            // Wound counter-clockwise as seen from outside the cap.
            if (y > 0) Triangle(indices, centre, next, here);
            else Triangle(indices, centre, here, next);
        }
    }

    private static Vector3 Around(int slice, int slices)
    {
        var angle = slice * MathF.Tau / slices;
        return new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle));
    }

    private static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
