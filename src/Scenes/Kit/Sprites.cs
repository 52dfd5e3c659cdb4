using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Kit;

/// <summary>Sprites made in code and shared by every scene.</summary>
public static class Sprites
{
    /// <summary>A plain white square to tint.</summary>
    public static readonly Sprite White = new(Texture.Generate("white", 4, 4, (_, _) => Color.White));

    /// <summary>A soft-edged white disc.</summary>
    public static readonly Sprite Disc = new(ProceduralTextures.Circle("disc", 64, Color.White, 0.15f));

    /// <summary>A white rounded panel that slices cleanly at any size.</summary>
    public static readonly Sprite Rounded = new(RoundedSquare(48, 14), border: new System.Numerics.Vector4(16, 16, 16, 16), name: "rounded");

    private static Texture RoundedSquare(int size, int radius) => Texture.Generate("rounded", size, size, (x, y) =>
    {
        var dx = Math.Max(0, Math.Max(radius - x, x - (size - 1 - radius)));
        var dy = Math.Max(0, Math.Max(radius - y, y - (size - 1 - radius)));
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return Color.White.WithAlpha(Math.Clamp(radius - d + 0.5f, 0f, 1f));
    });
}
