using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>The mesh shader with its uniform locations: scene-wide values once a frame, material values once a draw.</summary>
public sealed class LitShader : IDisposable
{
    private readonly Shader shader;
    private readonly int tint, emission, unlit, progress, tiling;
    private readonly int ambient, sunDirection, sunColor, pointCount, pointPosition, pointColor, pointRange;
    private readonly int viewPosition, fogColor, fogRange;

    /// <summary>Compiles the shader; needs an open window.</summary>
    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        int At(string name) => Raylib.GetShaderLocation(shader, name);
        (tint, emission, unlit, progress, tiling) = (At("tint"), At("emission"), At("unlit"), At("progress"), At("tiling"));
        (ambient, sunDirection, sunColor) = (At("ambient"), At("sunDirection"), At("sunColor"));
        (pointCount, pointPosition, pointColor, pointRange) = (At("pointCount"), At("pointPosition"), At("pointColor"), At("pointRange"));
        (viewPosition, fogColor, fogRange) = (At("viewPosition"), At("fogColor"), At("fogRange"));
    }

    /// <summary>The compiled shader, for the material meshes are drawn with.</summary>
    public Shader Shader => shader;

    /// <summary>True when the GPU accepted the shader.</summary>
    public bool IsValid => Raylib.IsShaderValid(shader);

    /// <summary>Sets the lights, the fog and the eye position for this frame's draws.</summary>
    public void SetScene(SceneLighting lighting, Vector3 eye)
    {
        Set(ambient, lighting.Ambient);
        Set(sunDirection, lighting.SunDirection);
        Set(sunColor, lighting.SunColor);
        var count = lighting.PointCount;
        Raylib.SetShaderValue(shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, pointPosition, lighting.PointPositions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointColor, lighting.PointColors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointRange, lighting.PointRanges, ShaderUniformDataType.Float, count);
        }
        Set(viewPosition, eye);
        Set(fogColor, lighting.FogColor);
        Raylib.SetShaderValue(shader, fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets a material's tint, glow, tiling, lighting flag and dissolve progress for the next draw.</summary>
    public void SetMaterial(ShaderMaterial material)
    {
        Raylib.SetShaderValue(shader, tint, material.Tint, ShaderUniformDataType.Vec4);
        Set(emission, material.Emission);
        Raylib.SetShaderValue(shader, tiling, material.Tiling, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, progress, material.Progress, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(shader);
}
