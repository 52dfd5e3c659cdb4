using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Navigation;

/// <summary>
/// Walks its object to a destination along a route on the scene's grid (straight when there is no
/// grid), turning toward where it goes. Moves in the frame update by game time, so a pause holds it.
/// </summary>
public sealed class NavAgent : Component
{
    // A destination this close to the agent means "stand here": no route is searched, and the
    // last one is kept for when the chase resumes a frame later.
    private const float HoldRadius = 0.01f;
    private const float ArrivedSlack = 1e-4f;

    private readonly List<Vector3> corners = new();
    private int nextCorner;
    private Vector3 destination;
    private bool hasDestination;
    private bool holding;
    private bool routeDirty;
    private bool routed;
    private Vector3 routedDestination;
    private NavGrid? routedGrid;
    private int routedVersion;
    private float currentSpeed;

    /// <summary>Top walking speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns about Y toward its direction of travel; 0 never turns.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared for speeding up and braking; 0 walks at full speed at once and stops dead.</summary>
    public float Acceleration { get; set; }

    /// <summary>The agent stops once the route left to walk is this short, in world units.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>While set the agent keeps its route but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>World units per second moved in the last frame that ran (paused frames change nothing); zero once it stands.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the agent is going; its own position when it has no destination. Setting it asks for a route.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Whether the destination can be reached (or the agent is told to stand where it is).</summary>
    public bool HasPath
    {
        get
        {
            EnsureRoute();
            return holding || corners.Count > 0;
        }
    }

    /// <summary>World units left along the route, measured on the floor plane; 0 without a route.</summary>
    public float RemainingDistance
    {
        get
        {
            EnsureRoute();
            var here = Flat(Transform.Position);
            if (holding) return Vector2.Distance(here, Flat(destination));
            var total = 0f;
            for (var i = nextCorner; i < corners.Count; i++)
            {
                var corner = Flat(corners[i]);
                total += Vector2.Distance(here, corner);
                here = corner;
            }
            return total;
        }
    }

    private NavGrid? Grid => GameObject.World.Navigation.Grid;

    /// <summary>
    /// Sends the agent to a point. The route is searched when next needed; a destination that moved
    /// by less than a cell since the last search only moves the route's end, so chasers repath rarely.
    /// </summary>
    public void SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        holding = Vector2.Distance(Flat(target), Flat(Transform.Position)) < HoldRadius;
        if (holding || routeDirty) return;
        var grid = Grid;
        if (!routed || grid == null || Vector2.Distance(Flat(target), Flat(routedDestination)) > grid.CellSize) routeDirty = true;
        else if (corners.Count > 0) MoveRouteEnd(grid, target);
    }

    /// <summary>Forgets the destination and the route; the agent stands.</summary>
    public void ResetPath()
    {
        corners.Clear();
        hasDestination = holding = routeDirty = routed = false;
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to a point at once (onto the floor when there is a grid) and routes from there.</summary>
    public void Warp(Vector3 position)
    {
        var grid = Grid;
        Transform.Position = grid == null ? position : position with { Y = grid.FloorY };
        currentSpeed = 0;
        Velocity = Vector3.Zero;
        holding = false;
        routeDirty = hasDestination;
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        EnsureRoute();
        var travel = holding || IsStopped || corners.Count == 0 ? 0f : RemainingDistance - StoppingDistance;
        if (travel <= ArrivedSlack)
        {
            currentSpeed = 0;
            Velocity = Vector3.Zero;
            return;
        }
        currentSpeed = NextSpeed(travel, dt);
        var before = Transform.Position;
        Walk(MathF.Min(currentSpeed * dt, travel));
        var moved = Transform.Position - before;
        Velocity = moved / dt;
        TurnToward(moved, dt);
    }

    protected internal override void OnDisable()
    {
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }

    private void EnsureRoute()
    {
        if (!hasDestination || holding) return;
        var grid = Grid;
        if (routed && (grid != routedGrid || (grid != null && grid.Version != routedVersion))) routeDirty = true;
        if (!routeDirty) return;
        routeDirty = false;
        routed = true;
        routedDestination = destination;
        routedGrid = grid;
        routedVersion = grid?.Version ?? 0;
        var from = Transform.Position;
        if (grid == null)
        {
            corners.Clear();
            corners.Add(from);
            corners.Add(destination with { Y = from.Y });
        }
        else grid.FindPath(from, destination, corners);
        nextCorner = Math.Min(1, corners.Count);
    }

    /// <summary>Follows a destination that moved a little, unless the new end is out of straight sight.</summary>
    private void MoveRouteEnd(NavGrid grid, Vector3 target)
    {
        Vector3 end;
        if (grid.IsWalkable(target)) end = target with { Y = grid.FloorY };
        else if (grid.NearestWalkableCell(target) is var (x, z)) end = grid.CellCenter(x, z);
        else return;
        var onLastLeg = nextCorner >= corners.Count - 1;
        var from = onLastLeg ? Transform.Position : corners[^2];
        if (!grid.HasLineOfSight(from, end))
        {
            routeDirty = true;
            return;
        }
        corners[^1] = end;
        nextCorner = Math.Min(nextCorner, corners.Count - 1);
    }

    private float NextSpeed(float travel, float dt)
    {
        if (Acceleration <= 0) return Speed;
        var brakingLimit = MathF.Sqrt(2f * Acceleration * travel);
        var speed = MathX.MoveTowards(currentSpeed, MathF.Min(Speed, brakingLimit), Acceleration * dt);
        // A floor keeps the last few millimetres of braking from taking forever.
        return MathF.Max(speed, MathF.Min(Speed, Acceleration * dt));
    }

    private void Walk(float step)
    {
        var position = Transform.Position;
        var floorY = Grid?.FloorY ?? position.Y;
        var here = Flat(position);
        while (step > 0 && nextCorner < corners.Count)
        {
            var corner = Flat(corners[nextCorner]);
            var distance = Vector2.Distance(here, corner);
            if (distance <= step)
            {
                here = corner;
                step -= distance;
                nextCorner++;
            }
            else
            {
                here += (corner - here) / distance * step;
                step = 0;
            }
        }
        Transform.Position = new Vector3(here.X, floorY, here.Y);
    }

    private void TurnToward(Vector3 moved, float dt)
    {
        var forward = Transform.Forward;
        if (AngularSpeed <= 0 || Flat(moved).LengthSquared() < 1e-12f || Flat(forward).LengthSquared() < 1e-6f) return;
        var turn = MathX.Wrap180(Yaw(moved) - Yaw(forward));
        var limit = AngularSpeed * dt;
        Transform.Rotate(new Vector3(0, Math.Clamp(turn, -limit, limit), 0), worldSpace: true);
    }

    /// <summary>Degrees about Y that turn forward (-Z) onto a direction; positive turns left.</summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * MathX.Rad2Deg;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
