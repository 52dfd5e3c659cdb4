using System.Numerics;

namespace TriFront.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. The world is right-handed with
/// +Y up and forward along -Z; Euler angles are degrees applied yaw (Y), then pitch (X), then roll (Z),
/// and a positive pitch looks up.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // When this transform's own placement or parent last changed, on the world's stamp clock; the world
    // pose of a transform is unchanged while no stamp up its chain is newer than a value taken from it.
    private long changedAt;

    // When this transform last changed parent, on the same clock: what is found up the chain (a rigid
    // body) holds while no parent up it changed since.
    private long reparentedAt;
    // The newest stamp up the chain and the world stamp it was worked out at.
    private long chainNewest;
    private long chainCheckedAt = -1;
    private Matrix4x4 cachedLocalToWorld;
    private long cachedAt = -1;

    /// <summary>True while the physics grid holds this transform among those to file anew.</summary>
    internal bool GridChangePending;

    /// <summary>The physics grid's colliders on this transform and below it, as last gathered; see <see cref="GridCollidersValid"/>.</summary>
    internal List<Physics.Collider>? GridColliders;

    /// <summary>False once a collider joined or left this subtree or a transform in it changed parent since the gathering.</summary>
    internal bool GridCollidersValid;

    internal Transform(GameObject owner) { GameObject = owner; }

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null at the root of a scene.</summary>
    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>The child at an index, in the order the children were attached.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The children, in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children's own list, for engine walks that copy it into a pooled snapshot.</summary>
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Poses set every frame mostly repeat: an unchanged value keeps what was worked out from it.
            if (SameBits(localPosition, value)) return;
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (SameBits(localRotation, normalized)) return;
            localRotation = normalized;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (SameBits(localScale, value)) return;
            localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    /// <summary>The matrix from this transform's local space to world space; kept until something up the chain moves.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (cachedAt >= 0 && LastChangeUpChain() <= cachedAt) return cachedLocalToWorld;
            var local = LocalMatrix();
            cachedLocalToWorld = Parent == null ? local : local * Parent.LocalToWorld;
            cachedAt = GameObject.World.TransformStamp;
            return cachedLocalToWorld;
        }
    }

    // Scale, then rotation, then translation, written out: the same values as multiplying the three
    // matrices, whose zeros and ones add nothing, without the two products a posed figure paid per part.
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(localRotation);
        m.M11 *= localScale.X; m.M12 *= localScale.X; m.M13 *= localScale.X;
        m.M21 *= localScale.Y; m.M22 *= localScale.Y; m.M23 *= localScale.Y;
        m.M31 *= localScale.Z; m.M32 *= localScale.Z; m.M33 *= localScale.Z;
        m.M41 = localPosition.X; m.M42 = localPosition.Y; m.M43 = localPosition.Z;
        return m;
    }

    /// <summary>The newest change stamp of this transform and its parents: a value taken at a later stamp still holds.</summary>
    internal long LastChangeUpChain()
    {
        // Every change anywhere advances the world's stamp, so an answer worked out at the current stamp
        // still holds: a cast that reads hundreds of shapes walks each chain once, not once per part.
        var now = GameObject.World.TransformStamp;
        if (chainCheckedAt == now) return chainNewest;
        var newest = Parent == null ? changedAt : Math.Max(changedAt, Parent.LastChangeUpChain());
        chainCheckedAt = now;
        chainNewest = newest;
        return newest;
    }

    // Bit for bit, so a negative zero or a NaN still counts as a change, exactly as a fresh value would.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>The newest parent change of this transform and its parents on the stamp clock.</summary>
    internal long LastReparentUpChain()
    {
        var newest = reparentedAt;
        for (var p = Parent; p != null; p = p.Parent)
            if (p.reparentedAt > newest) newest = p.reparentedAt;
        return newest;
    }

    private void Reparented()
    {
        ForgetGridCollidersUpChain();
        Touch();
        reparentedAt = changedAt;
    }

    /// <summary>The subtrees this transform is in changed their colliders: each gathers them anew when next asked.</summary>
    internal void ForgetGridCollidersUpChain()
    {
        for (var t = this; t != null; t = t.Parent) t.GridCollidersValid = false;
    }

    private void Touch()
    {
        var world = GameObject.World;
        changedAt = world.NextTransformStamp();
        world.Physics.TransformChanged(this);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>The product of the scales up the hierarchy (exact without skew).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Attaches to a new parent (null: the scene root); keeps the world pose unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.ForgetGridCollidersUpChain();
        Parent?.children.Remove(this);
        if (Parent == null) GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else GameObject.Scene?.AddRoot(GameObject);
        if (parent != null && parent.GameObject.Scene != GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        Reparented();
        GameObject.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    /// <summary>A direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at a world point, with the given up (world up by default).</summary>
    public void LookAt(Vector3 worldPoint, Vector3? up = null)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(direction, up ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? up = null) => LookAt(target.Position, up);

    /// <summary>Rotates by Euler degrees, about local axes by default or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = MathX.FromEuler(eulerDegrees);
        Rotation = worldSpace ? delta * Rotation : Rotation * delta;
    }

    /// <summary>Rotates about a world axis through a world point by degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.Deg2Rad * degrees);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>This transform and all below it, depth first.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var t in child.SelfAndDescendants()) yield return t;
    }

    internal void DetachForDestroy()
    {
        Parent?.ForgetGridCollidersUpChain();
        Parent?.children.Remove(this);
        Parent = null;
        Reparented();
    }

    internal void AttachClone(Transform child) => children.Add(child);

    internal void SetParentRaw(Transform? parent)
    {
        Parent?.ForgetGridCollidersUpChain();
        Parent = parent;
        Reparented();
    }
}
