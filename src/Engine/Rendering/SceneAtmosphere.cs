using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// The ambient light, fog and sky of a scene. One per scene; the renderer uses the first active one.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    /// <summary>Light every lit surface receives from no particular direction.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    public Color FogColor { get; set; } = new(0.5f, 0.55f, 0.6f);

    /// <summary>Distance from the camera where fog begins, in world units.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog hides everything; fog is off when not beyond the start.</summary>
    public float FogEnd { get; set; } = 150f;

    /// <summary>The sky at the horizon; the view is cleared to it.</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.7f, 0.85f);

    /// <summary>The sky overhead; the renderer blends from the horizon colour up to it.</summary>
    public Color SkyTopColor { get; set; } = new(0.2f, 0.4f, 0.75f);

    /// <summary>True when fog is drawn.</summary>
    public bool HasFog => FogEnd > FogStart;

    /// <summary>The first enabled atmosphere on an active object, or null.</summary>
    public static SceneAtmosphere? Current
    {
        get
        {
            foreach (var atmosphere in World.Current.RunningOfKind<SceneAtmosphere>()) return atmosphere;
            return null;
        }
    }
}
