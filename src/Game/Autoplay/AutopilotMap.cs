using System.Numerics;
using TriFront.Engine.Navigation;

namespace TriFront.Game.Autoplay;

/// <summary>
/// The autopilot's own copy of the mission's walking grid: a cell the player keeps bumping into (a
/// fuel tank, a body, a dropped gun the map does not know of) is struck off, so routes go round it.
/// The agents' grid is left alone.
/// </summary>
public sealed class AutopilotMap
{
    private readonly NavGrid grid;

    private AutopilotMap(NavGrid source, NavGrid grid)
    {
        Source = source;
        this.grid = grid;
    }

    /// <summary>The mission grid this map was copied from.</summary>
    public NavGrid Source { get; }

    /// <summary>Copies a mission grid.</summary>
    public static AutopilotMap Of(NavGrid source)
    {
        var map = new AutopilotMap(source, new NavGrid(source.Width, source.Height, source.CellSize, source.Origin));
        map.Forget();
        return map;
    }

    /// <summary>Puts every struck-off cell back, for when striking them off has cut a way that is needed after all.</summary>
    public void Forget()
    {
        for (var z = 0; z < Source.Height; z++)
            for (var x = 0; x < Source.Width; x++)
                grid.SetWalkable(x, z, Source.IsWalkable(x, z));
    }

    /// <summary>A route as <see cref="NavGrid.FindPath(Vector3, Vector3, List{Vector3})"/> on this map.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> route) => grid.FindPath(from, to, route);

    /// <summary>Whether a route on this map joins the two points.</summary>
    public bool AreConnected(Vector3 from, Vector3 to) => grid.AreConnected(from, to);

    /// <summary>Strikes off the cell at a point, unless it is where the player stands or wants to be.</summary>
    public void Block(Vector3 point, Vector3 player, Vector3 goal)
    {
        var cell = grid.WorldToCell(point);
        if (cell == grid.WorldToCell(player) || cell == grid.WorldToCell(goal)) return;
        grid.SetWalkable(cell.X, cell.Z, false);
    }
}
