using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>
/// A shape that takes part in casts and contacts, sized in the object's local space and placed by its
/// transform; a trigger reports overlaps instead of blocking. Only an enabled collider on an active
/// object takes part; its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and leave and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (InGrid) GameObject.World.Physics.MembersChanged();
        }
    }

    private bool isTrigger;

    /// <summary>The object's layer, 0 to 31, matched against cast masks.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world axis-aligned box around the collider as it is placed now.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>The rigid body on this object or the nearest parent that has one, or null for static geometry.</summary>
    public Rigidbody? AttachedBody
    {
        get
        {
            // Kept while no parent up the chain changed and no body came or went: every physics step asks.
            var physics = GameObject.World.Physics;
            if (bodyAt >= 0 && bodyVersion == physics.BodiesVersion && cachedBody is not { IsDestroyed: true } &&
                Transform.LastReparentUpChain() <= bodyAt)
                return cachedBody;
            cachedBody = GetComponentInParent<Rigidbody>();
            bodyAt = GameObject.World.TransformStamp;
            bodyVersion = physics.BodiesVersion;
            return cachedBody;
        }
    }

    private Rigidbody? cachedBody;
    private long bodyAt = -1;
    private int bodyVersion;

    /// <summary>The point of the collider nearest to a world point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    // The world shape as last computed and the transform stamp it was computed at: casts read every
    // collider's shape, and most colliders (walls, crates) never move.
    private WorldShape cachedShape;
    private long shapeAt = -1;

    /// <summary>The shape in world space as the transform places it now; recomputed only after the collider or something up its chain changed.</summary>
    internal WorldShape Shape
    {
        get
        {
            var transform = Transform;
            if (shapeAt >= 0 && transform.LastChangeUpChain() <= shapeAt) return cachedShape;
            cachedShape = ComputeShape();
            shapeAt = GameObject.World.TransformStamp;
            return cachedShape;
        }
    }

    /// <summary>The shape in world space as the transform places it now.</summary>
    private protected abstract WorldShape ComputeShape();

    /// <summary>Drops the cached shape; every setter of a size, a centre or an axis calls it.</summary>
    private protected void ShapeChanged()
    {
        shapeAt = -1;
        SnapshotDirty = true;
        if (InGrid) GameObject.World.Physics.TransformChanged(Transform);
    }

    // The physics grid's bookkeeping: filed or not, the order the collider joined in, the cells it is
    // filed under, and the last query that offered it and the last filing that looked at it.
    internal bool InGrid;
    internal int GridOrder;
    internal int GridMinX, GridMinZ, GridMaxX, GridMaxZ;
    internal int GridQueryMark;
    internal int GridFlushMark;

    // Where the collider sits in the physics step's snapshot, valid while its mark is the snapshot's,
    // and whether it must be taken afresh at the next capture.
    internal int SnapshotMark;
    internal int SnapshotIndex;
    internal bool SnapshotDirty;

    // True while the grid lists the collider among those it filed anew since the snapshot last took them.
    internal bool MovedSinceTaken;

    /// <summary>The body last found by <see cref="AttachedBody"/>, for a snapshot that knows nothing changed since.</summary>
    internal Rigidbody? KnownBody => cachedBody;

    protected internal override void OnEnable() => GameObject.World.Physics.Register(this);

    protected internal override void OnDisable() => GameObject.World.Physics.Unregister(this);

    /// <summary>
    /// Splits a local-to-world matrix into unit world axes and the scale along each; exact for rotation
    /// and scale without skew.
    /// </summary>
    private protected static void SplitAxes(in Matrix4x4 m, out Vector3 axisX, out Vector3 axisY, out Vector3 axisZ, out Vector3 scale)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        scale = new Vector3(x.Length(), y.Length(), z.Length());
        axisX = SegmentMath.Direction(x, Vector3.UnitX);
        axisY = SegmentMath.Direction(y, Vector3.UnitY);
        axisZ = SegmentMath.Direction(z, Vector3.UnitZ);
    }
}
