using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>Game seconds between two route plans to a goal that has not moved much.</summary>
    private const float RepathSeconds = 0.5f;

    /// <summary>Metres from a route corner at which the next corner is taken.</summary>
    private const float CornerReach = 0.4f;

    /// <summary>Game seconds over which less than <see cref="StuckMetres"/> of progress means the player is stuck.</summary>
    private const float StuckSeconds = 1f;

    private const float StuckMetres = 0.3f;

    /// <summary>Game seconds of sidestepping after being stuck.</summary>
    private const float SidestepSeconds = 0.4f;

    private readonly List<Vector3> route = new();
    private int corner;
    private Vector3 routeEnd;
    private float replanAt;
    private Vector3 lastCheckPosition;
    private float nextStuckCheck;
    private float sidestepUntil;
    private float sidestepSide = 1f;

    private AutopilotMap? map;

    /// <summary>The autopilot's map of the mission grid, made again when the mission's grid changes; null without a grid.</summary>
    private AutopilotMap? Map()
    {
        var grid = GameObject.World.Navigation.Grid;
        if (grid == null) return null;
        if (map?.Source != grid) map = AutopilotMap.Of(grid);
        return map;
    }

    private bool CanReach(Vector3 from, Vector3 to) =>
        FlatDistance(from, to) < 0.5f || Map() is not { } known || known.AreConnected(from, to);

    /// <summary>Walks the grid route toward a point, facing the way; stops within <paramref name="arrive"/> metres.</summary>
    private void WalkTo(Transform body, FirstPersonCamera view, TouchLook look, Vector3 goal, float arrive)
    {
        if (Steer(body, goal, arrive) is { } way) Face(view, look, way);
    }

    /// <summary>
    /// Moves along the grid route toward a point without turning, so the view can stay on an enemy;
    /// stops within <paramref name="arrive"/> metres. Returns the way walked, or null once there.
    /// </summary>
    private Vector3? Steer(Transform body, Vector3 goal, float arrive)
    {
        var position = body.Position;
        if (FlatDistance(position, goal) <= arrive)
        {
            hands!.Walk(Vector2.Zero);
            return null;
        }
        if (Time.Now >= replanAt || FlatDistance(goal, routeEnd) > 1f) Plan(position, goal);
        while (corner < route.Count - 1 && FlatDistance(route[corner], position) < CornerReach) corner++;
        var next = route.Count > 0 ? route[corner] : goal;
        var way = Flat(next - position);
        if (way.LengthSquared() < 1e-6f) way = Flat(goal - position);
        way = Vector3.Normalize(way);
        if (Time.Now < sidestepUntil) way = Vector3.Normalize(way + Vector3.Cross(Vector3.UnitY, way) * 1.5f * sidestepSide);
        hands!.Walk(new Vector2(Vector3.Dot(way, Flat(body.Right)), Vector3.Dot(way, Flat(body.Forward))));
        WatchForStuck(position, way, goal);
        return way;
    }

    private void Plan(Vector3 from, Vector3 to)
    {
        route.Clear();
        Map()?.FindPath(from, to, route);
        corner = route.Count > 1 ? 1 : 0;
        routeEnd = to;
        replanAt = Time.Now + RepathSeconds;
    }

    /// <summary>Little progress for a while means something is in the way: strike its cell off, plan again and sidestep.</summary>
    private void WatchForStuck(Vector3 position, Vector3 way, Vector3 goal)
    {
        if (Time.Now < nextStuckCheck) return;
        if (FlatDistance(position, lastCheckPosition) < StuckMetres && nextStuckCheck > 0f)
        {
            Map()?.Block(position + way * 1.2f, position, goal);
            sidestepUntil = Time.Now + SidestepSeconds;
            sidestepSide = -sidestepSide;
            replanAt = 0f;
        }
        lastCheckPosition = position;
        nextStuckCheck = Time.Now + StuckSeconds;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float FlatDistance(Vector3 a, Vector3 b) => Flat(a - b).Length();
}
