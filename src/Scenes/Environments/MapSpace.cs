using System.Numerics;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments;

/// <summary>Where map cells stand in the world: 2 m cells, column x along +X, row z along +Z, floor at y 0.</summary>
public static class MapSpace
{
    /// <summary>Metres per map cell.</summary>
    public const float CellSize = 2f;

    /// <summary>The centre of a cell on the floor.</summary>
    public static Vector3 Centre(GridPoint cell) => new((cell.X + 0.5f) * CellSize, 0f, (cell.Z + 0.5f) * CellSize);
}
