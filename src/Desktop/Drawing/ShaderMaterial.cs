using System.Numerics;
using Raylib_cs;
using EngineMaterial = TriFront.Engine.Rendering.Material;

namespace TriFront.Desktop.Drawing;

/// <summary>A material as the mesh shader takes it: tint, glow, texture tiling, lighting flag and dissolve progress.</summary>
public readonly record struct ShaderMaterial(Vector4 Tint, Vector3 Emission, Vector2 Tiling, bool Unlit, float Progress)
{
    public static ShaderMaterial Of(EngineMaterial material) => new(
        ColorConvert.ToRgba(material.Color), ColorConvert.ToRgb(material.Emission), material.TextureTiling,
        material.Unlit, material.GetFloat(EngineMaterial.DissolveProgress, 1f));

    /// <summary>True while the dissolve shows: the mesh needs the dissolving shader.</summary>
    public bool Dissolving => Progress < 1f;

    /// <summary>A recorded mesh draw of these values, lit by the lights of the mask.</summary>
    public DrawCommand ToCommand(int mesh, Matrix4x4 placement, Texture2D texture, int lightMask) => new(
        DrawCommandKind.Mesh, Matrix: placement, A: Tint, B: new Vector4(Emission, Progress),
        C: new Vector4(Tiling, Unlit ? 1 : 0, lightMask), Texture: texture, Index: mesh);

    /// <summary>The light mask a recorded mesh draw holds.</summary>
    public static int LightMaskOf(in DrawCommand command) => (int)command.C.W;

    /// <summary>The values a recorded mesh draw holds.</summary>
    public static ShaderMaterial From(in DrawCommand command) => new(
        command.A, new Vector3(command.B.X, command.B.Y, command.B.Z), new Vector2(command.C.X, command.C.Y),
        command.C.Z != 0, command.B.W);
}
