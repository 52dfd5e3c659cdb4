using System.Numerics;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Drawing;

/// <summary>The lights and fog of one frame, gathered from the scene in the form the shader takes.</summary>
public sealed record SceneLighting(
    Vector3 Ambient, Vector3 SunDirection, Vector3 SunColor,
    Vector3[] PointPositions, Vector3[] PointColors, float[] PointRanges,
    Vector3 FogColor, Vector2 FogRange)
{
    /// <summary>Ambient light of a scene without an atmosphere.</summary>
    private static readonly Color DefaultAmbient = new(0.4f, 0.4f, 0.45f);

    /// <summary>
    /// Gathers the atmosphere, the first directional light and the point lights nearest the eye (at most
    /// the shader's limit); without a directional light the sun is dark.
    /// </summary>
    public static SceneLighting Gather(SceneAtmosphere? atmosphere, IReadOnlyList<Light> lights, Vector3 eye)
    {
        var sun = lights.FirstOrDefault(l => l.Kind == LightKind.Directional);
        var points = lights
            .Where(l => l.Kind == LightKind.Point && l.Intensity > 0 && l.Range > 0)
            .OrderBy(l => Vector3.DistanceSquared(l.Transform.Position, eye) - l.Range * l.Range)
            .Take(LitShaderSource.MaxPointLights)
            .ToArray();
        var fogOn = atmosphere is { HasFog: true };
        return new SceneLighting(
            ColorConvert.ToRgb(atmosphere?.AmbientColor ?? DefaultAmbient),
            sun != null ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY,
            sun != null ? ColorConvert.ToRgb(sun.Color, sun.Intensity) : Vector3.Zero,
            points.Select(l => l.Transform.Position).ToArray(),
            points.Select(l => ColorConvert.ToRgb(l.Color, l.Intensity)).ToArray(),
            points.Select(l => l.Range).ToArray(),
            ColorConvert.ToRgb(atmosphere?.FogColor ?? Color.Black),
            fogOn ? new Vector2(atmosphere!.FogStart, atmosphere.FogEnd) : Vector2.Zero);
    }
}
