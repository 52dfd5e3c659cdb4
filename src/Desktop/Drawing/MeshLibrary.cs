using System.Numerics;
using Raylib_cs;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// One set of GPU meshes per built-in shape, generated once. Each shape is one or more parts, each a mesh
/// with a local offset that brings Raylib's generated geometry to the engine's unit shapes.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private const int Rings = 16, Slices = 24;
    private readonly Dictionary<PrimitiveShape, (Mesh Mesh, Matrix4x4 Offset)[]> shapes = new();
    private readonly List<Mesh> meshes = new();

    /// <summary>Generates the meshes; needs an open window.</summary>
    public MeshLibrary()
    {
        var cube = Keep(Raylib.GenMeshCube(1, 1, 1));
        var sphere = Keep(Raylib.GenMeshSphere(0.5f, Rings, Slices));
        var cylinder = Keep(Raylib.GenMeshCylinder(0.5f, 1, Slices));
        var plane = Keep(Raylib.GenMeshPlane(1, 1, 1, 1));
        // Raylib's cylinder stands on the origin; the engine's is centred on it.
        var centredCylinder = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        shapes[PrimitiveShape.Box] = [(cube, Matrix4x4.Identity)];
        shapes[PrimitiveShape.Sphere] = [(sphere, Matrix4x4.Identity)];
        shapes[PrimitiveShape.Cylinder] = [(cylinder, centredCylinder)];
        shapes[PrimitiveShape.Capsule] =
        [
            (cylinder, centredCylinder),
            (sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
            (sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        ];
        shapes[PrimitiveShape.Plane] = [(plane, Matrix4x4.Identity)];
        // The plane faces +Y; a quarter turn about X makes it face +Z.
        shapes[PrimitiveShape.Quad] = [(plane, Matrix4x4.CreateRotationX(MathF.PI / 2))];
    }

    /// <summary>The meshes a shape is drawn with, each with its offset (System.Numerics convention) within the shape.</summary>
    public (Mesh Mesh, Matrix4x4 Offset)[] Parts(PrimitiveShape shape) => shapes[shape];

    /// <summary>The vertices a shape's parts hold together, the work of placing it once on screen.</summary>
    public int VertexCount(PrimitiveShape shape)
    {
        var count = 0;
        foreach (var (mesh, _) in shapes[shape]) count += mesh.VertexCount;
        return count;
    }

    private Mesh Keep(Mesh mesh)
    {
        meshes.Add(mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        meshes.Clear();
        shapes.Clear();
    }
}
