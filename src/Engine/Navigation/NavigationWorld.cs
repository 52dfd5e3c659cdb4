using System.Numerics;

namespace TriFront.Engine.Navigation;

/// <summary>The walkable grid of the loaded scene.</summary>
public sealed class NavigationWorld
{
    /// <summary>The grid agents path on, set by the scene builder; null lets agents walk straight to their destination.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>
    /// A route from one point to another: on the grid as <see cref="NavGrid.FindPath(Vector3, Vector3)"/>;
    /// without a grid the straight line at the start's height.
    /// </summary>
    public IReadOnlyList<Vector3> FindPath(Vector3 from, Vector3 to) =>
        Grid?.FindPath(from, to) ?? new[] { from, to with { Y = from.Y } };
}
