using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// Splits the active scene into one pass per enabled camera, in the cameras' draw order. A renderer
/// keeps one instance and builds every frame into the same lists, so drawing makes no garbage. Given
/// the view's width / height ratio, a pass leaves out what its camera cannot see and lists its opaque
/// meshes near to far, so a software rasteriser shades each hidden pixel as seldom as it can.
/// </summary>
public sealed class CameraPasses
{
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<TextMesh3D> texts = new();
    private readonly List<(List<MeshRenderer> Opaque, List<MeshRenderer> SeeThrough, List<TextMesh3D> Texts)> slots = new();
    private readonly List<(float Distance, int Order, MeshRenderer Renderer)> seeThroughByDistance = new();
    private readonly List<(float Distance, int Order, MeshRenderer Renderer)> opaqueByDistance = new();
    private readonly List<CameraPass> passes = new();

    private static readonly Comparison<(float Distance, int Order, MeshRenderer Renderer)> FarFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance) is var c && c != 0 ? c : a.Order.CompareTo(b.Order);

    private static readonly Comparison<(float Distance, int Order, MeshRenderer Renderer)> NearFirst =
        static (a, b) => a.Distance.CompareTo(b.Distance) is var c && c != 0 ? c : a.Order.CompareTo(b.Order);

    /// <summary>The frame's passes in a fresh set of lists: each holds only the objects on layers its camera's mask includes.</summary>
    public static IReadOnlyList<CameraPass> ForFrame() => new CameraPasses().Build(World.Current);

    /// <summary>
    /// The frame's passes, in this instance's lists: valid until the next build. With the view's aspect
    /// (width / height), each pass holds only what its camera may see.
    /// </summary>
    public IReadOnlyList<CameraPass> Build(World world, float? aspect = null)
    {
        passes.Clear();
        Camera.CollectInDrawOrder(world, cameras);
        if (cameras.Count == 0) return passes;
        CollectRunning(world, renderers);
        texts.Clear();
        foreach (var t in world.RunningOfKind<TextMesh3D>())
            if (t.Text.Length > 0) texts.Add(t);
        for (var i = 0; i < cameras.Count; i++)
        {
            if (slots.Count <= i) slots.Add((new(), new(), new()));
            passes.Add(PassFor(cameras[i], i == 0, slots[i], aspect));
        }
        return passes;
    }

    private static void CollectRunning(World world, List<MeshRenderer> into)
    {
        into.Clear();
        foreach (var r in world.RunningOfKind<MeshRenderer>()) into.Add(r);
    }

    private CameraPass PassFor(Camera camera, bool first,
        (List<MeshRenderer> Opaque, List<MeshRenderer> SeeThrough, List<TextMesh3D> Texts) slot, float? aspect)
    {
        var eye = camera.Transform.Position;
        var frustum = aspect is { } ratio ? new ViewFrustum(camera, ratio) : (ViewFrustum?)null;
        slot.Opaque.Clear();
        slot.SeeThrough.Clear();
        slot.Texts.Clear();
        seeThroughByDistance.Clear();
        opaqueByDistance.Clear();
        foreach (var r in renderers)
        {
            if (!camera.SeesLayer(r.GameObject.Layer)) continue;
            var bounds = BoundingSphere.Of(r);
            if (frustum is { } view && !view.MaySee(bounds)) continue;
            if (r.Material.Transparent)
                seeThroughByDistance.Add((Vector3.DistanceSquared(r.Transform.Position, eye), seeThroughByDistance.Count, r));
            else
                opaqueByDistance.Add((MathF.Max(0, Vector3.Distance(bounds.Center, eye) - bounds.Radius), opaqueByDistance.Count, r));
        }
        // Opaque near to far by the nearest point of each; see-through far to near; equal distances in scene order.
        opaqueByDistance.Sort(NearFirst);
        foreach (var (_, _, r) in opaqueByDistance) slot.Opaque.Add(r);
        seeThroughByDistance.Sort(FarFirst);
        foreach (var (_, _, r) in seeThroughByDistance) slot.SeeThrough.Add(r);
        foreach (var t in texts)
            if (camera.SeesLayer(t.GameObject.Layer)) slot.Texts.Add(t);
        return new CameraPass(camera, first, slot.Opaque, slot.SeeThrough, slot.Texts);
    }
}
