using System.Numerics;
using TriFront.Engine.Rendering;
using static TriFront.Scenes.Menu.IconShapes;

namespace TriFront.Scenes.Kit;

/// <summary>
/// The game's icon, drawn in code: a triangle of the three fronts' colours behind a white crosshair on a
/// dark rounded tile. The window shows it, and releases ship it as a PNG.
/// </summary>
public static class GameIcon
{
    private static readonly Color Tile = new(0.07f, 0.1f, 0.15f);
    private static readonly Color Rim = new(0.95f, 0.78f, 0.3f);
    private static readonly Color[] Fronts = [new(0.2f, 0.6f, 0.9f), new(0.93f, 0.55f, 0.2f), new(0.3f, 0.72f, 0.35f)];

    /// <summary>Samples per pixel side, so edges come out smooth at any size.</summary>
    private const int Supersample = 3;

    public static Texture Make(int size) => Texture.Generate("icon", size, size, (x, y) => Pixel(x, y, size));

    private static Color Pixel(int x, int y, int size)
    {
        var sum = Vector4.Zero;
        for (var sy = 0; sy < Supersample; sy++)
            for (var sx = 0; sx < Supersample; sx++)
            {
                // Unit coordinates: the tile spans -1..1, +y down as in the picture.
                var p = new Vector2((x + (sx + 0.5f) / Supersample) / size * 2f - 1f, (y + (sy + 0.5f) / Supersample) / size * 2f - 1f);
                var c = Sample(p);
                sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }
        sum /= Supersample * Supersample;
        return sum.W <= 0f ? new Color(0, 0, 0, 0) : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }

    private static Color Sample(Vector2 p)
    {
        var tile = Box(p, Vector2.Zero, new Vector2(0.94f), 0.3f);
        if (tile > 0f) return new Color(0, 0, 0, 0);
        if (tile > -0.05f) return Rim;
        if (IsCrosshair(p)) return Color.White;
        return InTriangle(p) ? Fronts[Wedge(p)] : Tile;
    }

    private static bool IsCrosshair(Vector2 p)
    {
        var r = p.Length();
        var ring = Ring(p, Vector2.Zero, 0.26f, 0.09f) < 0f;
        var ticks = (MathF.Abs(p.X) < 0.03f || MathF.Abs(p.Y) < 0.03f) && r is > 0.34f and < 0.58f;
        return ring || ticks || r < 0.045f;
    }

    /// <summary>An upright triangle centred on the tile.</summary>
    private static bool InTriangle(Vector2 p)
    {
        Vector2 a = new(0f, -0.72f), b = new(0.72f, 0.56f), c = new(-0.72f, 0.56f);
        return Triangle(p, a, b, c) <= 0f;
    }

    /// <summary>Which third of the triangle, by the angle around its centre.</summary>
    private static int Wedge(Vector2 p)
    {
        var centre = new Vector2(0f, 0.13f);
        var angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X) + MathF.PI / 2f;
        var turn = (angle / (2f * MathF.PI) % 1f + 1f) % 1f;
        return Math.Min(2, (int)(turn * 3f));
    }
}
