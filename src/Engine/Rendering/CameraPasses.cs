using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// Splits the active scene into one pass per enabled camera, in the cameras' draw order. A renderer
/// keeps one instance and builds every frame into the same lists, so drawing makes no garbage.
/// </summary>
public sealed class CameraPasses
{
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<TextMesh3D> texts = new();
    private readonly List<(List<MeshRenderer> Opaque, List<MeshRenderer> SeeThrough, List<TextMesh3D> Texts)> slots = new();
    private readonly List<(float Distance, int Order, MeshRenderer Renderer)> seeThroughByDistance = new();
    private readonly List<CameraPass> passes = new();

    private static readonly Comparison<(float Distance, int Order, MeshRenderer Renderer)> FarFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance) is var c && c != 0 ? c : a.Order.CompareTo(b.Order);

    /// <summary>The frame's passes in a fresh set of lists: each holds only the objects on layers its camera's mask includes.</summary>
    public static IReadOnlyList<CameraPass> ForFrame() => new CameraPasses().Build(World.Current);

    /// <summary>The frame's passes, in this instance's lists: valid until the next build.</summary>
    public IReadOnlyList<CameraPass> Build(World world)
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
            passes.Add(PassFor(cameras[i], i == 0, slots[i]));
        }
        return passes;
    }

    private static void CollectRunning(World world, List<MeshRenderer> into)
    {
        into.Clear();
        foreach (var r in world.RunningOfKind<MeshRenderer>()) into.Add(r);
    }

    private CameraPass PassFor(Camera camera, bool first,
        (List<MeshRenderer> Opaque, List<MeshRenderer> SeeThrough, List<TextMesh3D> Texts) slot)
    {
        var eye = camera.Transform.Position;
        slot.Opaque.Clear();
        slot.SeeThrough.Clear();
        slot.Texts.Clear();
        seeThroughByDistance.Clear();
        foreach (var r in renderers)
        {
            if (!camera.SeesLayer(r.GameObject.Layer)) continue;
            if (!r.Material.Transparent) slot.Opaque.Add(r);
            else seeThroughByDistance.Add((Vector3.DistanceSquared(r.Transform.Position, eye), seeThroughByDistance.Count, r));
        }
        // Far to near, equal distances in scene order.
        seeThroughByDistance.Sort(FarFirst);
        foreach (var (_, _, r) in seeThroughByDistance) slot.SeeThrough.Add(r);
        foreach (var t in texts)
            if (camera.SeesLayer(t.GameObject.Layer)) slot.Texts.Add(t);
        return new CameraPass(camera, first, slot.Opaque, slot.SeeThrough, slot.Texts);
    }
}
