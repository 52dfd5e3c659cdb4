using System.Numerics;

namespace TriFront.Engine.Navigation;

public sealed partial class NavGrid
{
    // Which connected region each walkable cell belongs to (-1 blocked), worked out for regionsVersion.
    private int[]? regions;
    private int regionsVersion = -1;

    /// <summary>
    /// Whether a route joins the two points, as <see cref="FindPath(Vector3, Vector3, List{Vector3})"/> would find
    /// one, without searching: asking about many goals costs one flood of the grid per change of its cells.
    /// </summary>
    public bool AreConnected(Vector3 from, Vector3 to)
    {
        if (NearestWalkableCell(from) is not { } start || NearestWalkableCell(to) is not { } goal) return false;
        var labels = Regions();
        return labels[start.Z * Width + start.X] == labels[goal.Z * Width + goal.X];
    }

    private int[] Regions()
    {
        if (regions != null && regionsVersion == Version) return regions;
        regions ??= new int[walkable.Length];
        Array.Fill(regions, -1);
        var pending = new Stack<int>();
        var region = 0;
        for (var cell = 0; cell < walkable.Length; cell++)
        {
            if (!walkable[cell] || regions[cell] != -1) continue;
            Flood(cell, region++, pending);
        }
        regionsVersion = Version;
        return regions;
    }

    // Side neighbours are enough: a diagonal step needs both cells beside it open, so it never joins two regions.
    private void Flood(int first, int region, Stack<int> pending)
    {
        regions![first] = region;
        pending.Push(first);
        while (pending.TryPop(out var cell))
        {
            int x = cell % Width, z = cell / Width;
            Claim(x + 1, z, region, pending);
            Claim(x - 1, z, region, pending);
            Claim(x, z + 1, region, pending);
            Claim(x, z - 1, region, pending);
        }
    }

    private void Claim(int x, int z, int region, Stack<int> pending)
    {
        if (!IsWalkable(x, z) || regions![z * Width + x] != -1) return;
        regions[z * Width + x] = region;
        pending.Push(z * Width + x);
    }
}
