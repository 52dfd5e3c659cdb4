using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Turns a generated mesh, which repeats each corner for every triangle that meets it, into an indexed one
/// that holds each corner once. The triangles and the picture stay the same; the GPU shades each corner once,
/// where a software renderer would have shaded it up to six times.
/// </summary>
public static class MeshWelding
{
    /// <summary>Uploads the welded copy of a generated mesh and frees the source; needs an open window.</summary>
    public static Mesh Weld(Mesh source)
    {
        var welded = Weld(source.VerticesAs<Vector3>(), source.NormalsAs<Vector3>(), source.TexCoordsAs<Vector2>()).Upload();
        Raylib.UnloadMesh(source);
        return welded;
    }

    /// <summary>The indexed mesh of triangles given corner by corner, three corners a triangle.</summary>
    public static IndexedMesh Weld(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs)
    {
        var corners = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        var (toPositions, toNormals, toUvs) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>());
        var indices = new ushort[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var key = (positions[i], normals[i], uvs[i]);
            if (!corners.TryGetValue(key, out var index))
            {
                index = checked((ushort)toPositions.Count);
                corners.Add(key, index);
                toPositions.Add(positions[i]);
                toNormals.Add(normals[i]);
                toUvs.Add(uvs[i]);
            }
            indices[i] = index;
        }
        return new IndexedMesh([.. toPositions], [.. toNormals], [.. toUvs], indices);
    }
}
