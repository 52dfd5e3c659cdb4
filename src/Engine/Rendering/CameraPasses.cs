using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>Splits the active scene into one pass per enabled camera, in the cameras' draw order.</summary>
public static class CameraPasses
{
    /// <summary>The frame's passes: each holds only the objects on layers its camera's mask includes.</summary>
    public static IReadOnlyList<CameraPass> ForFrame()
    {
        var cameras = Camera.AllInDrawOrder;
        if (cameras.Count == 0) return [];
        var renderers = GameObject.FindAll<MeshRenderer>().Where(r => r.IsActiveAndEnabled).ToList();
        var texts = GameObject.FindAll<TextMesh3D>().Where(t => t.IsActiveAndEnabled && t.Text.Length > 0).ToList();
        return cameras.Select((camera, index) => PassFor(camera, index == 0, renderers, texts)).ToList();
    }

    private static CameraPass PassFor(Camera camera, bool first, List<MeshRenderer> renderers, List<TextMesh3D> texts)
    {
        var seen = renderers.Where(r => camera.SeesLayer(r.GameObject.Layer)).ToList();
        var eye = camera.Transform.Position;
        var farToNear = seen
            .Where(r => r.Material.Transparent)
            .OrderByDescending(r => Vector3.DistanceSquared(r.Transform.Position, eye))
            .ToList();
        return new CameraPass(
            camera,
            first,
            seen.Where(r => !r.Material.Transparent).ToList(),
            farToNear,
            texts.Where(t => camera.SeesLayer(t.GameObject.Layer)).ToList());
    }
}
