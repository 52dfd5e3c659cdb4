using System.Numerics;

namespace TriFront.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Whether a straight walk between two world points stays on walkable cells. Passing exactly
    /// through a cell corner needs both cells beside the corner open, so walks never slip between
    /// two diagonal walls.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var ax = (from.X - Origin.X) / CellSize;
        var az = (from.Z - Origin.Z) / CellSize;
        var bx = (to.X - Origin.X) / CellSize;
        var bz = (to.Z - Origin.Z) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;

        var stepX = Math.Sign(bx - ax);
        var stepZ = Math.Sign(bz - az);
        var deltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(bx - ax);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(bz - az);
        var nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - ax : ax - x) * deltaX;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? z + 1 - az : az - z) * deltaZ;

        // Rounding may miss the end cell by one step; the budget stops the walk there.
        var budget = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while ((x != endX || z != endZ) && budget-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                budget--;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>A straight walk that also keeps a margin on both sides, so shortcuts do not scrape wall corners.</summary>
    internal bool HasClearLine(Vector3 from, Vector3 to, float margin)
    {
        if (!HasLineOfSight(from, to)) return false;
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        if (along.LengthSquared() < 1e-12f) return true;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * margin;
        var offset = new Vector3(side.X, 0, side.Y);
        return HasLineOfSight(from + offset, to + offset) && HasLineOfSight(from - offset, to - offset);
    }
}
