using System.Numerics;

namespace TriFront.Engine.Navigation;

/// <summary>
/// A walkable grid on the XZ plane at one floor height. Cell (0,0) has its corner at the origin;
/// cells run toward +X (columns) and +Z (rows).
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] walkable;
    private NavPathfinder? pathfinder;

    /// <summary>A grid of the given size with every cell blocked; the origin's Y is the floor height.</summary>
    public NavGrid(int width, int height, float cellSize, Vector3 origin)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell.");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size.");
        Width = width;
        Height = height;
        CellSize = cellSize;
        Origin = origin;
        walkable = new bool[width * height];
    }

    /// <summary>
    /// A grid from text rows: row i is cell row z = i, character j is column x = j, and a cell is
    /// walkable when its character is one of the walkable ones. Short rows are padded with blocked cells.
    /// </summary>
    public static NavGrid FromRows(IReadOnlyList<string> rows, IReadOnlyCollection<char> walkableChars, float cellSize, Vector3 origin)
    {
        if (rows.Count == 0) throw new ArgumentException("A grid needs at least one row.", nameof(rows));
        var width = Math.Max(1, rows.Max(r => r.Length));
        var grid = new NavGrid(width, rows.Count, cellSize, origin);
        for (var z = 0; z < rows.Count; z++)
            for (var x = 0; x < rows[z].Length; x++)
                grid.walkable[z * width + x] = walkableChars.Contains(rows[z][x]);
        return grid;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>World units per cell side.</summary>
    public float CellSize { get; }

    /// <summary>World position of cell (0,0)'s corner; its Y is the floor height.</summary>
    public Vector3 Origin { get; }

    /// <summary>The height agents stand at.</summary>
    public float FloorY => Origin.Y;

    /// <summary>Grows whenever a cell changes, so agents know their paths may be stale.</summary>
    public int Version { get; private set; }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height;

    /// <summary>Whether the cell is inside the grid and walkable.</summary>
    public bool IsWalkable(int x, int z) => Contains(x, z) && walkable[z * Width + x];

    /// <summary>Whether the cell under a world point is walkable; points off the grid are not.</summary>
    public bool IsWalkable(Vector3 world)
    {
        var (x, z) = WorldToCell(world);
        return IsWalkable(x, z);
    }

    /// <summary>Opens or blocks a cell (a door opening, a crate placed).</summary>
    public void SetWalkable(int x, int z, bool value)
    {
        if (!Contains(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x},{z}) is outside the {Width}x{Height} grid.");
        if (walkable[z * Width + x] == value) return;
        walkable[z * Width + x] = value;
        Version++;
    }

    /// <summary>The cell under a world point; it may lie outside the grid.</summary>
    public (int X, int Z) WorldToCell(Vector3 world) =>
        ((int)MathF.Floor((world.X - Origin.X) / CellSize), (int)MathF.Floor((world.Z - Origin.Z) / CellSize));

    /// <summary>The centre of a cell at floor height.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, FloorY, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>The walkable cell whose centre is nearest to a world point, or null when no cell is walkable.</summary>
    public (int X, int Z)? NearestWalkableCell(Vector3 world)
    {
        var (cx, cz) = WorldToCell(world);
        if (IsWalkable(cx, cz)) return (cx, cz);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Height - 1);
        var flat = new Vector2(world.X, world.Z);
        (int X, int Z)? best = null;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring < Math.Max(Width, Height); ring++)
        {
            // Cells of a farther ring cannot beat a hit this close.
            if ((ring - 1) * CellSize > bestDistance) break;
            VisitRing(cx, cz, ring, flat, ref best, ref bestDistance);
        }
        return best;
    }

    // The cells of a square ring around a cell, in a fixed order; plain calls, not an iterator, as agents
    // off the grid ask for their nearest cell on every new path.
    private void VisitRing(int cx, int cz, int ring, Vector2 flat, ref (int X, int Z)? best, ref float bestDistance)
    {
        if (ring == 0)
        {
            Consider(cx, cz, flat, ref best, ref bestDistance);
            return;
        }
        for (var d = -ring; d <= ring; d++)
        {
            Consider(cx + d, cz - ring, flat, ref best, ref bestDistance);
            Consider(cx + d, cz + ring, flat, ref best, ref bestDistance);
        }
        for (var d = -ring + 1; d < ring; d++)
        {
            Consider(cx - ring, cz + d, flat, ref best, ref bestDistance);
            Consider(cx + ring, cz + d, flat, ref best, ref bestDistance);
        }
    }

    private void Consider(int x, int z, Vector2 flat, ref (int X, int Z)? best, ref float bestDistance)
    {
        if (!IsWalkable(x, z)) return;
        var center = CellCenter(x, z);
        var distance = Vector2.Distance(flat, new Vector2(center.X, center.Z));
        if (distance >= bestDistance) return;
        bestDistance = distance;
        best = (x, z);
    }

    /// <summary>
    /// A walking route between two world points: the start, the corners, then the end (the end itself
    /// when it is walkable, else the centre of the walkable cell nearest to it), all at floor height.
    /// Empty when the end cannot be reached.
    /// </summary>
    public IReadOnlyList<Vector3> FindPath(Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        FindPath(from, to, path);
        return path;
    }

    /// <summary>Fills a list with the route of <see cref="FindPath(Vector3, Vector3)"/>; false (and empty) when unreachable.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        pathfinder ??= new NavPathfinder(this);
        return pathfinder.Find(from, to, path);
    }
}
