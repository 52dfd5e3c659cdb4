using System.Numerics;
using EngineColor = TriFront.Engine.Rendering.Color;

namespace TriFront.Desktop.Drawing;

/// <summary>Turns the engine's float colours into what Raylib and the shader take.</summary>
public static class ColorConvert
{
    /// <summary>The colour as Raylib bytes, with its alpha multiplied by the extra fade (0 to 1).</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor color, float fade = 1f)
    {
        var (r, g, b, a) = color.WithAlpha(color.A * fade).ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>The red, green and blue channels, each multiplied by the intensity.</summary>
    public static Vector3 ToRgb(EngineColor color, float intensity = 1f) => new Vector3(color.R, color.G, color.B) * intensity;

    /// <summary>All four channels as the shader takes them.</summary>
    public static Vector4 ToRgba(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
