using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// The mesh shader's variants and which one a draw takes: a mesh fully shown goes without the dissolve, whose
/// noise and discard would cost every pixel it covers and keep hidden pixels from being rejected early; the
/// depth pass takes a shader that computes no colour at all.
/// </summary>
public sealed class MeshShading : IDisposable
{
    private readonly LitShader plain = new(LitShaderSource.PlainFragment);
    private readonly LitShader dissolving = new(LitShaderSource.DissolvingFragment);
    private readonly Shader depth = Raylib.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);

    /// <summary>The shader of the depth pass.</summary>
    public Shader Depth => depth;

    /// <summary>Sets a pass's lights, fog and eye in every variant.</summary>
    public void SetScene(SceneLighting lighting, Vector3 eye)
    {
        plain.SetScene(lighting, eye);
        dissolving.SetScene(lighting, eye);
    }

    /// <summary>Readies the variant the material needs with its values and lights; returns that shader to draw with.</summary>
    public Shader For(ShaderMaterial material, int lightMask)
    {
        var variant = material.Dissolving ? dissolving : plain;
        variant.SetMaterial(material, lightMask);
        return variant.Shader;
    }

    /// <summary>The shader draws are made with when none is chosen yet.</summary>
    public Shader Default => plain.Shader;

    public void Dispose()
    {
        plain.Dispose();
        dissolving.Dispose();
        Raylib.UnloadShader(depth);
    }
}
