/*
 * Walks the wall cells first and the pillar cells second, and hangs shapes without colliders under
 * the geometry object. Cell coordinates and floor neighbours decide where pieces go, through
 * parity, Decor.Picked or a small sum, so a map gets the same look on each build. FacesFloor must
 * pass before Torch runs, because Torch takes its direction from a floor neighbour.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Looks;

/// <summary>The fortress: battlements along the wall tops, turret guns and banners on the towers, torches on the walls.</summary>
public static class TurrenLooks
{
    private static readonly Material Stone = new("turren merlon") { Color = new Color(0.55f, 0.53f, 0.49f) };
    private static readonly Material Barrel = new("turren gun") { Color = new Color(0.18f, 0.19f, 0.18f) };
    private static readonly Material Banner = new("turren banner") { Color = new Color(0.7f, 0.12f, 0.1f) };
    private static readonly Material Flame = new("turren torch") { Color = new Color(1f, 0.7f, 0.3f), Emission = new Color(1f, 0.6f, 0.2f), Unlit = true };

    /// <summary>Decorates a Turren mission's geometry.</summary>
    public static void Build(MissionFile mission, GameObject geometry, float wallHeight, float towerHeight)
    {
        foreach (var cell in Decor.Cells(mission, CellKind.Wall))
        {
            // A merlon on every other wall cell makes the crenellated skyline of the walls.
            if ((cell.X + cell.Z) % 2 == 0)
                Decor.Shape(geometry, "Merlon", PrimitiveShape.Box, Stone, MapSpace.Centre(cell) + new Vector3(0, wallHeight + 0.4f, 0), new Vector3(1.1f, 0.8f, 1.1f));
            // The floor test guards the call: Torch throws when no neighbour is floor.
            if (FacesFloor(mission, cell) && Decor.Picked(cell, 9, 1)) Torch(mission, geometry, cell, wallHeight);
        }
        foreach (var cell in Decor.Cells(mission, CellKind.Pillar)) Turret(geometry, MapSpace.Centre(cell), towerHeight, cell);
    }

    private static bool FacesFloor(MissionFile mission, GridPoint cell) =>
        new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Any(d => Decor.At(mission, cell.X + d.Item1, cell.Z + d.Item2) == CellKind.Floor);

    private static void Torch(MissionFile mission, GameObject geometry, GridPoint cell, float wallHeight)
    {
        // The first match wins in the order +X, -X, +Z, -Z, so a wall with floor on both sides
        // gets one torch, on the earlier side.
        var (dx, dz) = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.First(d => Decor.At(mission, cell.X + d.Item1, cell.Z + d.Item2) == CellKind.Floor);
        // A wall reaches 1 m from its cell centre, so 1.1 puts the flame's centre 0.1 m in front
        // of the face.
        var at = MapSpace.Centre(cell) + new Vector3(dx * 1.1f, wallHeight * 0.6f, dz * 1.1f);
        Decor.Shape(geometry, "Torch", PrimitiveShape.Sphere, Flame, at, new Vector3(0.25f, 0.35f, 0.25f));
        Decor.Lamp(geometry, at, new Color(1f, 0.75f, 0.45f), 0.6f, 7f);
    }

    /// <summary>A gun barrel on top of the tower, pointing out the way a repeatable pick chooses, and a banner pole.</summary>
    private static void Turret(GameObject geometry, Vector3 centre, float towerHeight, GridPoint cell)
    {
        var top = centre + new Vector3(0, towerHeight + 0.9f, 0);
        var barrel = Decor.Shape(geometry, "TurretGun", PrimitiveShape.Cylinder, Barrel, top, new Vector3(0.22f, 1.8f, 0.22f));
        // The 80 degree pitch tips the upright cylinder almost level, and the cell sets the yaw:
        // cell (3, 2) gives 111 + 106 = 217 degrees.
        barrel.Transform.EulerAngles = new Vector3(80, (cell.X * 37 + cell.Z * 53) % 360, 0);
        Decor.Shape(geometry, "BannerPole", PrimitiveShape.Cylinder, Barrel, top + new Vector3(0, 1.2f, 0), new Vector3(0.06f, 2.4f, 0.06f));
        // The pole rises 2.4 m from the gun's centre; the cloth starts 0.05 m to its side and ends
        // just below its tip.
        Decor.Shape(geometry, "Banner", PrimitiveShape.Box, Banner, top + new Vector3(0.45f, 2f, 0), new Vector3(0.8f, 0.5f, 0.04f));
    }
}
