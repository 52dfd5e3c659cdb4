using System.Numerics;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// The lights and fog of one frame in the form the shader takes. The renderer keeps one and gathers into it
/// every frame, so lighting makes no garbage; a recording keeps a copy.
/// </summary>
public sealed class SceneLighting
{
    /// <summary>Ambient light of a scene without an atmosphere.</summary>
    private static readonly Color DefaultAmbient = new(0.4f, 0.4f, 0.45f);

    private readonly Vector3[] pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] pointRanges = new float[LitShaderSource.MaxPointLights];
    private readonly List<(Light Light, float Key)> nearest = new(LitShaderSource.MaxPointLights + 1);

    private const int AllSlots = (1 << LitShaderSource.MaxPointLights) - 1;

    /// <summary>The slots whose light may reach into the view (all until LimitTo).</summary>
    private int inView = AllSlots;

    public Vector3 Ambient { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 FogColor { get; private set; }
    public Vector2 FogRange { get; private set; }

    /// <summary>How many of the point-light slots are in use.</summary>
    public int PointCount { get; private set; }

    /// <summary>Point-light slots; the first PointCount hold this frame's lights.</summary>
    public Vector3[] PointPositions => pointPositions;
    public Vector3[] PointColors => pointColors;
    public float[] PointRanges => pointRanges;

    /// <summary>
    /// Gathers the atmosphere, the first directional light and the point lights nearest the eye (at most
    /// the shader's limit); without a directional light the sun is dark.
    /// </summary>
    public void Gather(SceneAtmosphere? atmosphere, IReadOnlyList<Light> lights, Vector3 eye)
    {
        var sun = FirstDirectional(lights);
        GatherNearestPoints(lights, eye);
        var fogOn = atmosphere is { HasFog: true };
        Ambient = ColorConvert.ToRgb(atmosphere?.AmbientColor ?? DefaultAmbient);
        SunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY;
        SunColor = sun != null ? ColorConvert.ToRgb(sun.Color, sun.Intensity) : Vector3.Zero;
        FogColor = ColorConvert.ToRgb(atmosphere?.FogColor ?? Color.Black);
        FogRange = fogOn ? new Vector2(atmosphere!.FogStart, atmosphere.FogEnd) : Vector2.Zero;
    }

    /// <summary>
    /// The point lights that reach into a mesh's bounds, bit i for slot i. A light adds nothing past its range,
    /// so a mesh shaded with these alone looks as it would with them all.
    /// </summary>
    public int ReachOf(BoundingSphere bounds)
    {
        var mask = 0;
        for (var i = 0; i < PointCount; i++)
            if ((inView & (1 << i)) != 0 && bounds.Touches(pointPositions[i], pointRanges[i])) mask |= 1 << i;
        return mask;
    }

    /// <summary>
    /// Leaves out of ReachOf the point lights whose reach lies wholly outside a view: every pixel shown lies inside
    /// it, so they could light none of them. Holds until the next gather.
    /// </summary>
    public void LimitTo(ViewFrustum view)
    {
        inView = 0;
        for (var i = 0; i < PointCount; i++)
            if (view.MaySee(new BoundingSphere(pointPositions[i], pointRanges[i]))) inView |= 1 << i;
    }


    /// <summary>A copy that later gathers leave alone.</summary>
    public SceneLighting Copy()
    {
        var copy = new SceneLighting
        {
            Ambient = Ambient, SunDirection = SunDirection, SunColor = SunColor,
            FogColor = FogColor, FogRange = FogRange, PointCount = PointCount,
        };
        pointPositions.CopyTo(copy.pointPositions, 0);
        pointColors.CopyTo(copy.pointColors, 0);
        pointRanges.CopyTo(copy.pointRanges, 0);
        return copy;
    }

    private static Light? FirstDirectional(IReadOnlyList<Light> lights)
    {
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Kind == LightKind.Directional) return lights[i];
        return null;
    }

    /// <summary>Keeps the lit point lights whose reach comes nearest the eye, nearest first; ties keep scene order.</summary>
    private void GatherNearestPoints(IReadOnlyList<Light> lights, Vector3 eye)
    {
        nearest.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point || light.Intensity <= 0 || light.Range <= 0) continue;
            var key = Vector3.DistanceSquared(light.Transform.Position, eye) - light.Range * light.Range;
            var at = nearest.Count;
            while (at > 0 && nearest[at - 1].Key > key) at--;
            if (at >= LitShaderSource.MaxPointLights) continue;
            nearest.Insert(at, (light, key));
            if (nearest.Count > LitShaderSource.MaxPointLights) nearest.RemoveAt(nearest.Count - 1);
        }
        PointCount = nearest.Count;
        inView = AllSlots;
        for (var i = 0; i < nearest.Count; i++)
        {
            var light = nearest[i].Light;
            pointPositions[i] = light.Transform.Position;
            pointColors[i] = ColorConvert.ToRgb(light.Color, light.Intensity);
            pointRanges[i] = light.Range;
        }
    }
}
