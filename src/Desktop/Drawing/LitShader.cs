using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// One variant of the mesh shader with its uniform locations: scene-wide values once a pass, material values
/// and the point lights that reach a mesh once a draw, each sent only when it differs from what the shader holds.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly Shader shader;
    private readonly int tint, emission, unlit, progress, tiling;
    private readonly int ambient, sunDirection, sunColor, pointCount, pointPosition, pointColor, pointRange;
    private readonly int viewPosition, fogColor, fogRange;

    // The chosen lights, packed for upload; kept so choosing makes no garbage.
    private readonly Vector3[] chosenPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] chosenColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] chosenRanges = new float[LitShaderSource.MaxPointLights];
    private SceneLighting? scene;
    private ShaderMaterial? heldMaterial;
    private int heldLights = NoLights;

    /// <summary>A light mask no draw has, so the next lit draw sends its lights.</summary>
    private const int NoLights = -1;

    /// <summary>Compiles the shader from the given fragment code; needs an open window.</summary>
    public LitShader(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        int At(string name) => Raylib.GetShaderLocation(shader, name);
        (tint, emission, unlit, progress, tiling) = (At("tint"), At("emission"), At("unlit"), At("progress"), At("tiling"));
        (ambient, sunDirection, sunColor) = (At("ambient"), At("sunDirection"), At("sunColor"));
        (pointCount, pointPosition, pointColor, pointRange) = (At("pointCount"), At("pointPosition"), At("pointColor"), At("pointRange"));
        (viewPosition, fogColor, fogRange) = (At("viewPosition"), At("fogColor"), At("fogRange"));
    }

    /// <summary>The compiled shader, for the material meshes are drawn with.</summary>
    public Shader Shader => shader;

    /// <summary>Sets the sun, the fog and the eye position for a pass's draws; its point lights go per draw.</summary>
    public void SetScene(SceneLighting lighting, Vector3 eye)
    {
        scene = lighting;
        heldLights = NoLights;
        Set(ambient, lighting.Ambient);
        Set(sunDirection, lighting.SunDirection);
        Set(sunColor, lighting.SunColor);
        Set(viewPosition, eye);
        Set(fogColor, lighting.FogColor);
        Raylib.SetShaderValue(shader, fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Sets a material's values and, for a lit one, the scene's point lights whose bits are set in the mask
    /// (see SceneLighting.ReachOf) for the next draw.
    /// </summary>
    public void SetMaterial(ShaderMaterial material, int lightMask)
    {
        if (heldMaterial != material)
        {
            Raylib.SetShaderValue(shader, tint, material.Tint, ShaderUniformDataType.Vec4);
            Set(emission, material.Emission);
            Raylib.SetShaderValue(shader, tiling, material.Tiling, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(shader, unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, progress, material.Progress, ShaderUniformDataType.Float);
            heldMaterial = material;
        }
        // An unlit surface never reads the lights, so it leaves the held ones for the next lit draw.
        if (!material.Unlit && lightMask != heldLights) SetLights(lightMask);
    }

    private void SetLights(int mask)
    {
        var count = 0;
        for (var i = 0; i < scene!.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            chosenPositions[count] = scene.PointPositions[i];
            chosenColors[count] = scene.PointColors[i];
            chosenRanges[count] = scene.PointRanges[i];
            count++;
        }
        Raylib.SetShaderValue(shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, pointPosition, chosenPositions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointColor, chosenColors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, pointRange, chosenRanges, ShaderUniformDataType.Float, count);
        }
        heldLights = mask;
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(shader);
}
