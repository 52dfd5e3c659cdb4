using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Environments.Hud;

/// <summary>The hit marker's and the damage glow's pictures, drawn in code: white on transparent, tinted where shown.</summary>
public static class HitMarkerPictures
{
    private const int Size = 64;

    /// <summary>Four diagonal ticks around the crosshair's centre, leaving it clear; a dark rim keeps them seen on a bright wall.</summary>
    public static readonly Sprite Cross = new(Texture.Generate("hit cross", Size, Size, (x, y) =>
    {
        var dx = x - Size / 2 + 0.5f;
        var dy = y - Size / 2 + 0.5f;
        var alongDiagonal = MathF.Abs(MathF.Abs(dx) - MathF.Abs(dy));
        var fromCentre = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        if (fromCentre is <= 9f or >= 31f || alongDiagonal >= 4.4f) return Color.Clear;
        return alongDiagonal < 2.6f && fromCentre is > 10f and < 30f ? Color.White : Color.Black.WithAlpha(0.55f);
    }));

    /// <summary>A thin ring around the cross, for a headshot.</summary>
    public static readonly Sprite Ring = new(Texture.Generate("hit ring", Size, Size, (x, y) =>
    {
        var r = MathF.Sqrt(MathF.Pow(x - Size / 2 + 0.5f, 2) + MathF.Pow(y - Size / 2 + 0.5f, 2));
        return r is > 27f and < 30.5f ? Color.White : Color.Clear;
    }));

    /// <summary>A soft glow, brightest in the middle, fading to nothing at its rim.</summary>
    public static readonly Sprite Glow = new(Texture.Generate("damage glow", Size, Size, (x, y) =>
    {
        var dx = (x - Size / 2 + 0.5f) / (Size / 2f);
        var dy = (y - Size / 2 + 0.5f) / (Size / 2f);
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return Color.White.WithAlpha(Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f));
    }));
}
