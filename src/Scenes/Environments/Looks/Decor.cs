using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Looks;

/// <summary>
/// Shared pieces of the environment decoration: shapes that are only drawn (nothing to bump into,
/// so the walking grid and the cover stay as the map says) and the map questions the looks ask.
/// </summary>
public static class Decor
{
    /// <summary>A drawn shape with no collider.</summary>
    public static GameObject Shape(GameObject parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 size)
    {
        var go = SceneKit.Child(parent, name, position);
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return go;
    }

    /// <summary>A point light.</summary>
    public static void Lamp(GameObject parent, Vector3 position, Color color, float intensity, float range)
    {
        var light = SceneKit.Child(parent, "Lamp", position).AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }

    public static CellKind At(MissionFile mission, int x, int z) =>
        x < 0 || z < 0 || x >= mission.Width || z >= mission.Depth ? CellKind.Void : mission.Cells[x, z];

    /// <summary>Every cell of a kind, row by row.</summary>
    public static IEnumerable<GridPoint> Cells(MissionFile mission, CellKind kind)
    {
        for (var z = 0; z < mission.Depth; z++)
            for (var x = 0; x < mission.Width; x++)
                if (mission.Cells[x, z] == kind) yield return new GridPoint(x, z);
    }

    /// <summary>A repeatable pick of roughly one cell in <paramref name="every"/>, so a map always looks the same.</summary>
    public static bool Picked(GridPoint cell, int every, int salt = 0) => (uint)((cell.X * 73856093) ^ (cell.Z * 19349663) ^ (salt * 83492791)) % (uint)every == 0;
}
