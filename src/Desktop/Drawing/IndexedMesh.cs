using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>The corners and triangles of a mesh, each corner held once and named by index, built on the CPU and uploaded once.</summary>
public sealed record IndexedMesh(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices)
{
    /// <summary>Copies the mesh into Raylib's buffers and uploads it; needs an open window.</summary>
    public Mesh Upload()
    {
        var mesh = new Mesh(Positions.Length, Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Positions.CopyTo(mesh.VerticesAs<Vector3>());
        Normals.CopyTo(mesh.NormalsAs<Vector3>());
        TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
