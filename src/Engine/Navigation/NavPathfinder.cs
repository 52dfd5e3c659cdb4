using System.Numerics;

namespace TriFront.Engine.Navigation;

/// <summary>
/// A* over a grid's cells (8 neighbours, no cutting past a blocked corner), then shortcuts
/// wherever a straight walk is clear. Keeps its work arrays between searches, so a repath
/// allocates nothing but the route.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    // Shortcuts keep this fraction of a cell clear on both sides of the walk.
    private const float MarginCells = 0.3f;
    private static readonly (int X, int Z)[] neighbours =
        { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] reached;
    private readonly int[] closed;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = new();
    private readonly List<Vector3> corners = new();
    private int search;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        var count = grid.Width * grid.Height;
        cost = new float[count];
        parent = new int[count];
        reached = new int[count];
        closed = new int[count];
    }

    private float Margin => MarginCells * grid.CellSize;

    public bool Find(Vector3 origin, Vector3 target, List<Vector3> path)
    {
        path.Clear();
        var start = grid.NearestWalkableCell(origin);
        var goal = grid.NearestWalkableCell(target);
        if (start == null || goal == null) return false;
        var begin = origin with { Y = grid.FloorY };
        var end = grid.IsWalkable(target) ? target with { Y = grid.FloorY } : grid.CellCenter(goal.Value.X, goal.Value.Z);
        if (grid.IsWalkable(origin) && grid.HasClearLine(begin, end, Margin))
        {
            path.Add(begin);
            path.Add(end);
            return true;
        }
        if (!Search(start.Value, goal.Value)) return false;
        CollectCorners(begin, end, startOffGrid: !grid.IsWalkable(origin));
        Shorten(path);
        return true;
    }

    private bool Search((int X, int Z) start, (int X, int Z) goal)
    {
        search++;
        open.Clear();
        var first = Index(start.X, start.Z);
        var target = Index(goal.X, goal.Z);
        cost[first] = 0;
        parent[first] = -1;
        reached[first] = search;
        open.Enqueue(first, Estimate(start.X, start.Z, goal));
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current] == search) continue;
            closed[current] = search;
            if (current == target)
            {
                TraceBack(target);
                return true;
            }
            Expand(current, goal);
        }
        return false;
    }

    private void Expand(int current, (int X, int Z) goal)
    {
        int cx = current % grid.Width, cz = current / grid.Width;
        foreach (var (dx, dz) in neighbours)
        {
            int nx = cx + dx, nz = cz + dz;
            if (!grid.IsWalkable(nx, nz)) continue;
            var diagonal = dx != 0 && dz != 0;
            if (diagonal && (!grid.IsWalkable(cx + dx, cz) || !grid.IsWalkable(cx, cz + dz))) continue;
            var next = Index(nx, nz);
            if (closed[next] == search) continue;
            var newCost = cost[current] + (diagonal ? Diagonal : 1f);
            if (reached[next] == search && newCost >= cost[next]) continue;
            reached[next] = search;
            cost[next] = newCost;
            parent[next] = current;
            open.Enqueue(next, newCost + Estimate(nx, nz, goal));
        }
    }

    /// <summary>Octile distance, nudged up a hair so ties favour cells nearer the goal.</summary>
    private static float Estimate(int x, int z, (int X, int Z) goal)
    {
        var dx = Math.Abs(goal.X - x);
        var dz = Math.Abs(goal.Z - z);
        return (dx + dz + (Diagonal - 2f) * Math.Min(dx, dz)) * 1.001f;
    }

    private void TraceBack(int target)
    {
        cells.Clear();
        for (var c = target; c != -1; c = parent[c]) cells.Add(c);
        cells.Reverse();
    }

    /// <summary>The raw route: the start, the centres of the cells walked through, the end.</summary>
    private void CollectCorners(Vector3 begin, Vector3 end, bool startOffGrid)
    {
        corners.Clear();
        corners.Add(begin);
        // From inside a wall, first step back onto the nearest open cell.
        for (var i = startOffGrid ? 0 : 1; i < cells.Count - 1; i++)
            corners.Add(grid.CellCenter(cells[i] % grid.Width, cells[i] / grid.Width));
        if (startOffGrid && cells.Count == 1) corners.Add(grid.CellCenter(cells[0] % grid.Width, cells[0] / grid.Width));
        corners.Add(end);
    }

    /// <summary>String-pulls the raw route: from each kept corner, walk straight to the farthest corner in clear sight.</summary>
    private void Shorten(List<Vector3> path)
    {
        path.Add(corners[0]);
        var anchor = 0;
        while (anchor < corners.Count - 1)
        {
            var next = anchor + 1;
            while (next + 1 < corners.Count && grid.HasClearLine(corners[anchor], corners[next + 1], Margin)) next++;
            path.Add(corners[next]);
            anchor = next;
        }
    }

    private int Index(int x, int z) => z * grid.Width + x;
}
