using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// A perspective view from the object's transform, looking along its forward (-Z) with +Y up.
/// Viewport coordinates run 0..1 from the left and 0..1 from the top.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera the player looks through.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane, in world units.</summary>
    public float Near { get; set; } = 0.05f;

    /// <summary>Distance of the far clipping plane, in world units.</summary>
    public float Far { get; set; } = 400f;

    /// <summary>What the view is cleared to before drawing when the scene has no atmosphere.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order among cameras: a higher depth draws later, over the lower ones.</summary>
    public float Depth { get; set; }

    /// <summary>Bits of the object layers this camera draws (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// The enabled camera on an active object tagged "MainCamera", else the first enabled camera,
    /// else null.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            // A plain walk: the game asks for the main camera every frame, and a query would allocate each time.
            Camera? first = null;
            foreach (var camera in World.Current.RunningOfKind<Camera>())
            {
                if (camera.CompareTag(MainCameraTag)) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>Refills a list with the world's enabled cameras on active objects in draw order (by depth, then creation).</summary>
    public static void CollectInDrawOrder(World world, List<Camera> into)
    {
        into.Clear();
        // A scene has a camera or two: equal depths keep their creation order.
        foreach (var camera in world.RunningOfKind<Camera>()) StableOrder.Insert(into, camera, static c => c.Depth);
    }

    /// <summary>True when objects on the given layer (0-31) are drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space: the camera at the origin looking down -Z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>View to clip space for a width / height ratio (right-handed, depth 0 at near to 1 at far).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathX.Deg2Rad, aspect, Near, Far);

    /// <summary>
    /// Where a world point appears: x 0..1 from the left, y 0..1 from the top, z its distance in front
    /// of the camera along the forward axis (negative behind it). Points off screen fall outside 0..1.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var depth = -view.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        var tanHalf = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        var ndcX = view.X / (depth * tanHalf * aspect);
        var ndcY = view.Y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) / 2f, (1f - ndcY) / 2f, -view.Z);
    }

    /// <summary>
    /// The ray from the near plane through a viewport point (x 0..1 from the left, y 0..1 from the top),
    /// with a unit direction.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen01, float aspect)
    {
        var tanHalf = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        var local = new Vector3((screen01.X * 2f - 1f) * tanHalf * aspect, (1f - screen01.Y * 2f) * tanHalf, -1f);
        var direction = Vector3.Normalize(Transform.TransformDirection(local));
        var origin = Transform.Position + Transform.TransformDirection(local) * Near;
        return (origin, direction);
    }
}
