using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Looks;

/// <summary>The indoor pool hall: a tiled ceiling over the walls, strip lamps with lights, white rims and chrome rails round the basins.</summary>
public static class PoolLooks
{
    private static readonly Material Ceiling = new("pool ceiling")
    {
        Texture = ProceduralTextures.Tiles("pool ceiling tiles", 64, 4, new Color(0.78f, 0.8f, 0.82f), new Color(0.5f, 0.52f, 0.55f)),
        TextureTiling = new Vector2(1, 1),
    };

    private static readonly Material Rim = new("pool rim") { Color = new Color(0.95f, 0.96f, 0.97f) };
    private static readonly Material Rail = new("pool rail") { Color = new Color(0.75f, 0.8f, 0.85f) };
    private static readonly Material Panel = new("pool lamp") { Color = Color.White, Emission = new Color(0.9f, 0.95f, 1f), Unlit = true };
    private static readonly Color LampLight = new(0.85f, 0.92f, 1f);

    /// <summary>Decorates a Pool mission's geometry.</summary>
    public static void Build(MissionFile mission, GameObject geometry, float wallHeight)
    {
        var ceiling = Ceiling.Copy();
        ceiling.TextureTiling = new Vector2(mission.Width, mission.Depth);
        var size = new Vector3(mission.Width * MapSpace.CellSize, 0.3f, mission.Depth * MapSpace.CellSize);
        Decor.Shape(geometry, "Ceiling", PrimitiveShape.Box, ceiling, new Vector3(size.X / 2, wallHeight + 0.15f, size.Z / 2), size);
        BuildLamps(mission, geometry, wallHeight);
        foreach (var cell in Decor.Cells(mission, CellKind.Water)) BuildRims(mission, geometry, cell);
    }

    /// <summary>A lamp panel every few floor cells, and a light for one panel in three (the renderer lights the nearest few).</summary>
    private static void BuildLamps(MissionFile mission, GameObject geometry, float wallHeight)
    {
        var placed = 0;
        foreach (var cell in Decor.Cells(mission, CellKind.Floor).Where(c => c.X % 4 == 2 && c.Z % 4 == 2))
        {
            var centre = MapSpace.Centre(cell);
            Decor.Shape(geometry, "LampPanel", PrimitiveShape.Box, Panel, centre + new Vector3(0, wallHeight - 0.04f, 0), new Vector3(1.6f, 0.06f, 0.5f));
            if (placed++ % 3 == 0) Decor.Lamp(geometry, centre + new Vector3(0, wallHeight - 0.6f, 0), LampLight, 0.7f, 9f);
        }
    }

    /// <summary>A raised rim on each side of a water cell that borders floor, with a rail post at its middle.</summary>
    private static void BuildRims(MissionFile mission, GameObject geometry, GridPoint cell)
    {
        var centre = MapSpace.Centre(cell);
        var half = MapSpace.CellSize / 2;
        foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (Decor.At(mission, cell.X + dx, cell.Z + dz) != CellKind.Floor) continue;
            var edge = centre + new Vector3(dx * (half - 0.15f), 0.08f, dz * (half - 0.15f));
            var length = dx != 0 ? new Vector3(0.3f, 0.16f, MapSpace.CellSize) : new Vector3(MapSpace.CellSize, 0.16f, 0.3f);
            Decor.Shape(geometry, "BasinRim", PrimitiveShape.Box, Rim, edge, length);
            if (Decor.Picked(cell, 2, dx + 3 * dz))
                Decor.Shape(geometry, "RailPost", PrimitiveShape.Cylinder, Rail, edge + new Vector3(0, 0.55f, 0), new Vector3(0.06f, 0.9f, 0.06f));
        }
    }
}
