namespace TriFront.Engine.Rendering;

/// <summary>
/// Ready-made textures drawn in code, for content that has no art files. Each is made once and kept
/// by name: a later call with the same name returns the first texture whatever its other arguments.
/// The patterns repeat seamlessly and come out the same on every run (fixed seeds, no game randomness).
/// </summary>
public static class ProceduralTextures
{
    private static readonly Dictionary<string, Texture> cache = new();
    private static readonly object gate = new();

    /// <summary>Squares of two colours alternating, cells by cells across a size-by-size texture.</summary>
    public static Texture Checker(string name, int size, int cells, Color first, Color second) =>
        Cached(name, () =>
        {
            var cell = Math.Max(1, size / Math.Max(1, cells));
            return Texture.Generate(name, size, size, (x, y) => ((x / cell + y / cell) % 2 == 0) ? first : second);
        });

    /// <summary>A colour mottled by smooth noise; variation 0..1 is how far brightness strays from the base.</summary>
    public static Texture Noise(string name, int size, Color baseColor, float variation, int seed = 1) =>
        Cached(name, () => Texture.Generate(name, size, size, (x, y) =>
            Shade(baseColor, 1f + (Fractal(x, y, size, seed) - 0.5f) * 2f * variation)));

    /// <summary>A brick wall: rows of bricks, every other row offset by half a brick, with mortar lines.</summary>
    public static Texture Bricks(string name, int size, Color brick, Color mortar, int rows = 8) =>
        Cached(name, () =>
        {
            var rowHeight = Math.Max(2, size / Math.Max(1, rows));
            var brickWidth = rowHeight * 2;
            var joint = Math.Max(1, rowHeight / 8);
            return Texture.Generate(name, size, size, (x, y) =>
            {
                var row = y / rowHeight;
                var shiftedX = x + (row % 2) * brickWidth / 2;
                if (y % rowHeight < joint || shiftedX % brickWidth < joint) return mortar;
                var perBrick = 0.88f + 0.24f * Hash(shiftedX / brickWidth, row, 7);
                return Shade(brick, perBrick * (0.94f + 0.12f * Fractal(x, y, size, 3)));
            });
        });

    /// <summary>Wooden boards running across the texture, with grain and dark seams between them.</summary>
    public static Texture Planks(string name, int size, Color wood, int planks = 6) =>
        Cached(name, () =>
        {
            var plankHeight = Math.Max(2, size / Math.Max(1, planks));
            return Texture.Generate(name, size, size, (x, y) =>
            {
                var plank = y / plankHeight;
                if (y % plankHeight == 0) return Shade(wood, 0.45f);
                var grain = MathF.Sin((y + Fractal(x, y, size, 11 + plank) * 6f) * 1.7f) * 0.06f;
                return Shade(wood, 0.85f + 0.25f * Hash(plank, 0, 5) + grain);
            });
        });

    /// <summary>Square tiles of one colour separated by grid lines lineWidth pixels wide.</summary>
    public static Texture Tiles(string name, int size, int cells, Color tile, Color line, int lineWidth = 1) =>
        Cached(name, () =>
        {
            var cell = Math.Max(1, size / Math.Max(1, cells));
            return Texture.Generate(name, size, size, (x, y) =>
                x % cell < lineWidth || y % cell < lineWidth ? line : Shade(tile, 0.96f + 0.08f * Hash(x / cell, y / cell, 13)));
        });

    /// <summary>A vertical blend from the top colour (first row) to the bottom colour (last row).</summary>
    public static Texture Gradient(string name, int height, Color top, Color bottom) =>
        Cached(name, () => Texture.Generate(name, 4, height, (_, y) => Color.Lerp(top, bottom, height == 1 ? 0f : y / (height - 1f))));

    /// <summary>A soft round dot of the colour on transparency: opaque in the middle, fading to the edge.</summary>
    public static Texture Circle(string name, int size, Color color, float softness = 0.3f) =>
        Cached(name, () =>
        {
            var centre = (size - 1) / 2f;
            var radius = size / 2f;
            var edge = Math.Clamp(softness, 0.001f, 1f);
            return Texture.Generate(name, size, size, (x, y) =>
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / radius;
                var alpha = Math.Clamp((1f - distance) / edge, 0f, 1f);
                return color.WithAlpha(color.A * alpha);
            });
        });

    /// <summary>Rippling water: wavy bands between a deep and a light colour.</summary>
    public static Texture Water(string name, int size, Color deep, Color light) =>
        Cached(name, () => Texture.Generate(name, size, size, (x, y) =>
        {
            var u = x * 2f * MathF.PI / size;
            var v = y * 2f * MathF.PI / size;
            var wave = MathF.Sin(v * 3f + MathF.Sin(u * 2f) * 1.5f) * 0.5f + MathF.Sin(u * 4f + v * 2f) * 0.25f;
            var t = Math.Clamp(0.5f + wave * 0.6f + (Fractal(x, y, size, 21) - 0.5f) * 0.3f, 0f, 1f);
            return Color.Lerp(deep, light, t * t);
        }));

    private static Texture Cached(string name, Func<Texture> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(name, out var texture)) cache[name] = texture = make();
            return texture;
        }
    }

    private static Color Shade(Color c, float k) =>
        new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>Two octaves of smooth value noise in 0..1 that wraps at the texture's edges.</summary>
    private static float Fractal(int x, int y, int size, int seed) =>
        0.65f * ValueNoise(x, y, size, 8, seed) + 0.35f * ValueNoise(x, y, size, 16, seed + 101);

    private static float ValueNoise(int x, int y, int size, int lattice, int seed)
    {
        var fx = x * (float)lattice / size;
        var fy = y * (float)lattice / size;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        int x1 = (x0 + 1) % lattice, y1 = (y0 + 1) % lattice;
        x0 %= lattice; y0 %= lattice;
        var top = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), tx);
        var bottom = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A stable pseudo-random value in 0..1 for a lattice point.</summary>
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
