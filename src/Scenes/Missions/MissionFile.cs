namespace TriFront.Scenes.Missions;

/// <summary>One mission as read from its file: the header, the map cells and what is placed on them.</summary>
public sealed class MissionFile
{
    /// <summary>The file it came from, for messages.</summary>
    public required string Source { get; init; }

    public required string Name { get; init; }
    public required string NameZh { get; init; }
    public required MissionObjective Objective { get; init; }

    /// <summary>Cash paid on every completion.</summary>
    public required int Reward { get; init; }

    /// <summary>The player's starting look: degrees up (pitch) and degrees to the left (yaw).</summary>
    public required float Pitch { get; init; }
    public required float Yaw { get; init; }

    public required bool HelicopterShown { get; init; }
    public required bool DoorOpen { get; init; }

    /// <summary>Cells by [x, z]: x from the left, z from the top row.</summary>
    public required CellKind[,] Cells { get; init; }

    public int Width => Cells.GetLength(0);
    public int Depth => Cells.GetLength(1);

    public required GridPoint PlayerStart { get; init; }
    public required IReadOnlyList<Placement> Placements { get; init; }
    public required IReadOnlyList<GridPoint> BombSites { get; init; }
    public required GridPoint? DetonationPoint { get; init; }
    public required GridPoint? DoorCell { get; init; }
    public required IReadOnlyList<GridPoint> Keys { get; init; }

    /// <summary>The enemy group that planting a bomb releases, or null.</summary>
    public string? PlantReleases { get; init; }

    /// <summary>Way-points in the order they are to be reached.</summary>
    public required IReadOnlyList<GridPoint> Waypoints { get; init; }

    /// <summary>The placements that are enemies: every one of them must die.</summary>
    public IEnumerable<Placement> Enemies => Placements.Where(p => MissionLegend.IsEnemy(p.Kind));

    public int EnemyCount => Enemies.Count();

    /// <summary>Bomb sites to plant and set off: 0, 1 or 2.</summary>
    public int BombCount => BombSites.Count;

    public bool IsWalkable(GridPoint p) =>
        p.X >= 0 && p.Z >= 0 && p.X < Width && p.Z < Depth && Cells[p.X, p.Z] is CellKind.Floor or CellKind.Door;
}
