/*
 * Builds a mission in two stages: Shell makes an inactive, empty object, and Fill later puts the
 * contents of a MissionFile into it. Fill builds the geometry before the handler, which looks up
 * its door there, and the handler before the objectives, which receive it. Cells are joined into
 * runs along X, and BuildRun turns a run into objects through Solid, which adds a collider, or
 * Visual, which only draws.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Game.State;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments;

/// <summary>
/// Turns a mission file into an inactive mission object: a shell in its place under the placement object,
/// and, once the mission is chosen, its geometry, start point, handler, enemies and objectives.
/// </summary>
public sealed class MissionBuilder(EnvironmentTheme theme, GameObject player)
{
    /// <summary>Builds the inactive, empty object of mission <paramref name="number"/> under the placement object.</summary>
    public static MissionShell Shell(int number, Transform placement)
    {
        var root = new GameObject($"Mission {number:00}");
        root.Transform.SetParent(placement, keepWorldPose: false);
        // Switched off while still empty, so what Fill adds later goes under an inactive object.
        root.SetActive(false);
        return root.AddComponent<MissionShell>();
    }

    /// <summary>Builds the contents of <paramref name="mission"/> into its (inactive) mission object.</summary>
    public void Fill(MissionFile mission, GameObject root)
    {
        var geometry = Child(root, "Geometry");
        BuildFloor(mission, geometry);
        BuildCells(mission, geometry);
        Looks.MissionLooks.Decorate(theme, mission, geometry);

        var start = Child(root, "playerPos");
        start.Transform.Position = MapSpace.Centre(mission.PlayerStart);

        var handler = root.AddComponent<LevelHandler>();
        handler.Player = player;
        handler.playerPos = start;
        handler.playerEulerAngle = new Vector2(mission.Pitch, mission.Yaw);
        handler.isHeliShown = mission.HelicopterShown;
        handler.isDoorOpen = mission.DoorOpen;
        // Finds the door by the name BuildRun gives it, so the two strings must match and no
        // decoration may share it. A map without a door cell leaves this null.
        handler.door = geometry.Transform.Find("Door")?.GameObject;
        Enemies.EnemyPlacer.Place(mission, root, player);
        Objectives.ObjectivePlacer.Place(mission, root, handler);
    }

    private void BuildFloor(MissionFile mission, GameObject parent)
    {
        var size = new Vector3(mission.Width * MapSpace.CellSize, 0.5f, mission.Depth * MapSpace.CellSize);
        // Half a metre thick and centred at -0.25, so the upper face lies at y 0. One slab spans
        // the whole grid, whatever the cells hold.
        var floor = Solid(parent, "Floor", PrimitiveShape.Box, theme.Floor, new Vector3(size.X / 2, -0.25f, size.Z / 2), size);
        floor.GetComponent<MeshRenderer>()!.Material = TiledCopy(theme.Floor, mission.Width, mission.Depth);
    }

    /// <summary>
    /// Joins equal neighbours in a row into one long object, which keeps the object count down. A
    /// row of three walls and a floor gives a run of 3 at x 0, then a run of 1 at x 3. Rows are not
    /// joined with each other.
    /// </summary>
    private void BuildCells(MissionFile mission, GameObject parent)
    {
        for (var z = 0; z < mission.Depth; z++)
        {
            var x = 0;
            while (x < mission.Width)
            {
                var kind = mission.Cells[x, z];
                var run = 1;
                while (IsMergeable(kind) && x + run < mission.Width && mission.Cells[x + run, z] == kind) run++;
                BuildRun(parent, kind, new GridPoint(x, z), run);
                x += run;
            }
        }
    }

    /// <summary>
    /// Pillars and doors must stay out of this list, because BuildRun makes a single one-cell
    /// object for them whatever the length.
    /// </summary>
    private static bool IsMergeable(CellKind kind) => kind is CellKind.Wall or CellKind.Cover or CellKind.Water;

    private void BuildRun(GameObject parent, CellKind kind, GridPoint first, int length)
    {
        var width = length * MapSpace.CellSize;
        // Moves from the first cell's centre to the middle of the run: first column 2 and length 3
        // give 5 + 2 = 7, and the 6 m width covers x 4 to 10.
        var centre = MapSpace.Centre(first) + new Vector3((length - 1) * MapSpace.CellSize / 2, 0, 0);
        // Kinds without a case, such as Floor, add nothing here; BuildFloor has already laid the
        // slab.
        switch (kind)
        {
            case CellKind.Wall:
                Solid(parent, "Wall", PrimitiveShape.Box, TiledCopy(theme.Wall, length, theme.WallHeight / MapSpace.CellSize),
                    centre + new Vector3(0, theme.WallHeight / 2, 0), new Vector3(width, theme.WallHeight, MapSpace.CellSize));
                break;
            case CellKind.Cover:
                // The 0.2 m taken off leaves a 0.1 m margin at each side of the run.
                Solid(parent, "Cover", PrimitiveShape.Box, theme.Cover, centre + new Vector3(0, 0.55f, 0), new Vector3(width - 0.2f, 1.1f, MapSpace.CellSize - 0.2f));
                break;
            case CellKind.Water:
                BuildWater(parent, centre, width);
                break;
            case CellKind.Pillar:
                BuildPillar(parent, centre);
                break;
            case CellKind.Door:
                Solid(parent, "Door", PrimitiveShape.Box, theme.Door, centre + new Vector3(0, theme.WallHeight * 0.4f, 0),
                    new Vector3(MapSpace.CellSize, theme.WallHeight * 0.8f, MapSpace.CellSize * 0.6f));
                break;
        }
    }

    private void BuildWater(GameObject parent, Vector3 centre, float width)
    {
        Visual(parent, "Water", PrimitiveShape.Box, theme.Water, centre + new Vector3(0, -0.05f, 0), new Vector3(width, 0.1f, MapSpace.CellSize));
        // An invisible rim keeps the player out of the basin.
        var rim = Child(parent, "WaterRim");
        rim.Transform.Position = centre + new Vector3(0, 0.6f, 0);
        // The object has no scale of its own, so the collider is given its size in metres; it
        // stands from y 0 to 1.2.
        rim.AddComponent<BoxCollider>().Size = new Vector3(width, 1.2f, MapSpace.CellSize);
    }

    private void BuildPillar(GameObject parent, Vector3 centre)
    {
        var height = theme.PillarHeight;
        Solid(parent, "Pillar", PrimitiveShape.Cylinder, theme.Pillar, centre + new Vector3(0, height / 2, 0), new Vector3(0.9f, height, 0.9f));
        // The top is optional in the theme, and being a Visual it has no collider.
        if (theme.PillarTop != null)
            Visual(parent, "PillarTop", PrimitiveShape.Sphere, theme.PillarTop, centre + new Vector3(0, height + 0.6f, 0), new Vector3(2.4f, 2.2f, 2.4f));
    }

    /// <summary>
    /// The collider is a box for every shape, so a cylinder pillar also collides as a box.
    /// </summary>
    private static GameObject Solid(GameObject parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 size)
    {
        var go = Visual(parent, name, shape, material, position, size);
        go.AddComponent<BoxCollider>();
        return go;
    }

    private static GameObject Visual(GameObject parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 size)
    {
        var go = Child(parent, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return go;
    }

    /// <summary>
    /// Works on a copy because the theme's material is shared: changing it in place would multiply
    /// the tiling again with each run. A tiling of (1, 1) on a run of 3 with 4 m walls becomes (3,
    /// 2).
    /// </summary>
    private static Material TiledCopy(Material material, float across, float up)
    {
        var copy = material.Copy();
        copy.TextureTiling = new Vector2(material.TextureTiling.X * across, material.TextureTiling.Y * up);
        return copy;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return go;
    }
}
