using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>
/// Walks a character through static geometry: an upright capsule that slides along walls, stands on
/// ground no steeper than the slope limit, climbs steps up to the step offset and never passes through
/// a wall. It is a solid collider too, so casts and triggers see the character. Gravity and jumping are
/// the caller's: it passes the whole displacement, the vertical part included, to <see cref="Move"/>.
/// The capsule is sized in world units and ignores the transform's rotation and scale.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const int ResolvePasses = 4;
    private const float MinPush = 1e-5f;
    private readonly List<WorldShape> obstacles = new();

    /// <summary>Offset from the object's position to the capsule's middle, in world units.</summary>
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    /// <summary>Capsule radius in world units.</summary>
    public float Radius { get; set { field = value; ShapeChanged(); } } = 0.5f;

    /// <summary>Capsule height from end to end in world units.</summary>
    public float Height { get; set { field = value; ShapeChanged(); } } = 2f;

    /// <summary>Highest ledge, in world units above the capsule's bottom, that a move on the ground climbs; 0 climbs none.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Ground this close below the capsule (world units) still counts as standing on it.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Steepest ground, in degrees from level, that the character stands on instead of sliding off.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>True when the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>
    /// Moves by a world displacement as far as the geometry allows, sliding along what blocks it, and
    /// returns what it touched. Long moves are cut into pieces shorter than half the radius.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        var position = Transform.Position;
        GatherObstacles(position, displacement);
        var flags = CollisionFlags.None;
        var pieces = PiecesFor(displacement);
        var piece = displacement / pieces;
        for (var i = 0; i < pieces; i++) position = MovePiece(position, piece, ref flags);
        if ((flags & CollisionFlags.Below) == 0 && StandsWithinSkin(position)) flags |= CollisionFlags.Below;
        Transform.Position = position;
        obstacles.Clear();
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private protected override WorldShape ComputeShape() => CapsuleAt(Transform.Position);

    /// <summary>
    /// Pieces shorter than half the radius: the capsule's core then never reaches into an obstacle, so
    /// every push-out knows which side it came from and no wall can be tunnelled.
    /// </summary>
    private int PiecesFor(Vector3 move) => Math.Max(1, (int)MathF.Ceiling(move.Length() / (MathF.Max(Radius, 0.01f) * 0.5f)));

    private WorldShape CapsuleAt(Vector3 position)
    {
        var middle = position + Center;
        var halfCore = new Vector3(0f, MathF.Max(0f, Height * 0.5f - Radius), 0f);
        return WorldShape.Round(middle - halfCore, middle + halfCore, Radius);
    }

    private float StandCosine => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 89.9f) * MathX.Deg2Rad);

    /// <summary>Static solid colliders near the whole move, placed once for all its pieces.</summary>
    private void GatherObstacles(Vector3 position, Vector3 displacement)
    {
        obstacles.Clear();
        var reach = CapsuleAt(position).Bounds.Union(CapsuleAt(position + displacement).Bounds)
            .Expanded(MathF.Max(0f, StepOffset) + MathF.Max(0f, SkinWidth) + 0.01f);
        foreach (var collider in GameObject.World.Physics.CollidersNear(reach))
        {
            if (collider == this || collider.IsTrigger || !collider.IsActiveAndEnabled || IsMine(collider) || collider.AttachedBody != null) continue;
            var shape = collider.Shape;
            if (shape.Bounds.Intersects(reach)) obstacles.Add(shape);
        }
    }

    /// <summary>Colliders on this object or below it move with the character and never block it.</summary>
    private bool IsMine(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    private Vector3 MovePiece(Vector3 position, Vector3 piece, ref CollisionFlags flags)
    {
        var slid = Slide(position, piece, out var touched);
        var standing = IsGrounded || ((flags | touched) & CollisionFlags.Below) != 0;
        if ((touched & CollisionFlags.Sides) != 0 && standing && TryStepUp(position, piece, slid, out var stepped))
        {
            flags |= CollisionFlags.Below;
            return stepped;
        }
        flags |= touched;
        return slid;
    }

    /// <summary>Lifts by the step offset, moves across, and settles back down; kept only if it got further and landed.</summary>
    private bool TryStepUp(Vector3 start, Vector3 piece, Vector3 slid, out Vector3 stepped)
    {
        stepped = slid;
        var across = new Vector3(piece.X, 0f, piece.Z);
        var lift = MathF.Max(0f, StepOffset);
        if (lift <= 0f || across.LengthSquared() < 1e-10f) return false;
        var raised = SlideFar(start, new Vector3(0f, lift, 0f), out _);
        var over = Slide(raised, across, out _);
        var landed = SlideFar(over, new Vector3(0f, start.Y - raised.Y + MathF.Min(piece.Y, 0f), 0f), out var landing);
        if ((landing & CollisionFlags.Below) == 0) return false;
        var direction = Vector3.Normalize(across);
        if (Vector3.Dot(landed - start, direction) <= Vector3.Dot(slid - start, direction) + 1e-4f) return false;
        stepped = landed;
        return true;
    }

    private Vector3 SlideFar(Vector3 position, Vector3 move, out CollisionFlags touched)
    {
        touched = CollisionFlags.None;
        var pieces = PiecesFor(move);
        for (var i = 0; i < pieces; i++)
        {
            position = Slide(position, move / pieces, out var piece);
            touched |= piece;
        }
        return position;
    }

    /// <summary>
    /// Moves by a piece, then pushes the capsule out of every obstacle it overlaps: straight up off
    /// ground it can stand on (so it does not creep down slopes), along the contact normal otherwise.
    /// </summary>
    private Vector3 Slide(Vector3 position, Vector3 piece, out CollisionFlags touched)
    {
        touched = CollisionFlags.None;
        var target = position + piece;
        var standCosine = StandCosine;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var obstacle in obstacles)
            {
                if (!ShapeContact.Penetration(CapsuleAt(target), obstacle, out var normal, out var depth)) continue;
                touched |= normal.Y >= standCosine ? CollisionFlags.Below : normal.Y <= -standCosine ? CollisionFlags.Above : CollisionFlags.Sides;
                if (depth < MinPush) continue;
                if (normal.Y >= standCosine) target.Y += depth / normal.Y;
                else target += normal * depth;
                pushed = true;
            }
            if (!pushed) break;
        }
        return target;
    }

    private bool StandsWithinSkin(Vector3 position)
    {
        var probe = CapsuleAt(position - new Vector3(0f, MathF.Max(SkinWidth, MinPush * 2f), 0f));
        var standCosine = StandCosine;
        foreach (var obstacle in obstacles)
            if (ShapeContact.Penetration(probe, obstacle, out var normal, out _) && normal.Y >= standCosine) return true;
        return false;
    }
}
