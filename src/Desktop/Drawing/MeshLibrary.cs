using System.Numerics;
using Raylib_cs;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// One set of GPU meshes per built-in shape, generated once. Each shape is one or more parts, each a mesh
/// with a local offset that brings Raylib's generated geometry to the engine's unit shapes. Round shapes come
/// in several levels of detail, finest first, so one small on screen costs its few pixels' worth of vertices.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    /// <summary>Rings and slices of each level of the round shapes, finest first.</summary>
    private static readonly (int Rings, int Slices)[] RoundDetail = [(16, 24), (10, 16), (6, 10)];

    /// <summary>The levels of detail a round shape comes in.</summary>
    public static int DetailLevels => RoundDetail.Length;

    private readonly Dictionary<PrimitiveShape, (Mesh Mesh, Matrix4x4 Offset)[][]> shapes = new();
    private readonly List<Mesh> meshes = new();

    /// <summary>Generates the meshes; needs an open window.</summary>
    public MeshLibrary()
    {
        var cube = Keep(Raylib.GenMeshCube(1, 1, 1));
        var plane = Keep(Raylib.GenMeshPlane(1, 1, 1, 1));
        // Raylib's cylinder stands on the origin; the engine's is centred on it.
        var centredCylinder = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        var spheres = new (Mesh, Matrix4x4)[RoundDetail.Length][];
        var cylinders = new (Mesh, Matrix4x4)[RoundDetail.Length][];
        var capsules = new (Mesh, Matrix4x4)[RoundDetail.Length][];
        for (var level = 0; level < RoundDetail.Length; level++)
        {
            var (rings, slices) = RoundDetail[level];
            var sphere = Keep(MeshWelding.Weld(Raylib.GenMeshSphere(0.5f, rings, slices)));
            var cylinder = Keep(CylinderMesh.Build(slices).Upload());
            spheres[level] = [(sphere, Matrix4x4.Identity)];
            cylinders[level] = [(cylinder, centredCylinder)];
            capsules[level] =
            [
                (cylinder, centredCylinder),
                (sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
                (sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
            ];
        }
        shapes[PrimitiveShape.Box] = [[(cube, Matrix4x4.Identity)]];
        shapes[PrimitiveShape.Sphere] = spheres;
        shapes[PrimitiveShape.Cylinder] = cylinders;
        shapes[PrimitiveShape.Capsule] = capsules;
        shapes[PrimitiveShape.Plane] = [[(plane, Matrix4x4.Identity)]];
        // The plane faces +Y; a quarter turn about X makes it face +Z.
        shapes[PrimitiveShape.Quad] = [[(plane, Matrix4x4.CreateRotationX(MathF.PI / 2))]];
    }

    /// <summary>
    /// The meshes a shape is drawn with at a level of detail (0 the finest), each with its offset (System.Numerics
    /// convention) within the shape. A shape with fewer levels gives its coarsest.
    /// </summary>
    public (Mesh Mesh, Matrix4x4 Offset)[] Parts(PrimitiveShape shape, int level = 0)
    {
        var levels = shapes[shape];
        return levels[Math.Min(level, levels.Length - 1)];
    }

    /// <summary>The vertices a shape's finest parts hold together, the work of placing it once on screen.</summary>
    public int VertexCount(PrimitiveShape shape)
    {
        var count = 0;
        foreach (var (mesh, _) in Parts(shape)) count += mesh.VertexCount;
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
