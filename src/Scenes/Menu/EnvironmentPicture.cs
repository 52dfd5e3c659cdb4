using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Menu;

/// <summary>
/// A picture of an environment for its campaign card: the first mission's map seen from above and to the
/// south, painted row by row from the back with the environment's own floor, wall, cover, water and pillar
/// materials under its sky. Drawn once per environment and kept, as the menu is built again on every visit.
/// </summary>
public static class EnvironmentPicture
{
    /// <summary>Pixels of the picture.</summary>
    public const int Width = 288, Height = 224;

    /// <summary>Screen height of a cell's depth as a share of its width: how steeply the map is seen.</summary>
    private const float Tilt = 0.72f;

    /// <summary>Share of the fog colour over the farthest row; the nearest row has none.</summary>
    private const float FarFog = 0.45f;

    /// <summary>Pixels of sky kept above the map.</summary>
    private const int SkyBand = 34;

    /// <summary>Brightness of a block's front face against its lit top.</summary>
    private const float FrontShade = 0.62f;

    /// <summary>Bands of map rows painted one a step, so no step of the start screen's preparation stalls a frame long.</summary>
    private const int PaintBands = 4;

    private static readonly Lock gate = new();
    // Keyed by the first mission's file, so a world with its own mission folder gets its own picture.
    private static readonly Dictionary<string, Sprite> drawn = new();

    /// <summary>The picture of environment 1 (Pool), 2 (Turren) or 3 (Forest); a plain sky when its first mission cannot be read.</summary>
    public static Sprite For(int environment)
    {
        lock (gate)
        {
            var drawing = new Drawing(environment);
            foreach (var step in drawing.Steps()) step();
            return drawing.Result!;
        }
    }

    /// <summary>
    /// The drawing of an environment's picture in steps of a few milliseconds each (find the theme, read the
    /// map, paint it band by band, make the texture), for the start screen's preparation; the picture is then kept for
    /// <see cref="For"/>. Nothing is drawn when it is kept already.
    /// </summary>
    public static IReadOnlyList<Action> DrawingSteps(int environment)
    {
        var drawing = new Drawing(environment);
        return drawing.Steps().Select(step => (Action)(() =>
        {
            lock (gate) step();
        })).ToList();
    }

    /// <summary>One picture being drawn; its steps run in order, under the gate. The theme is looked up by the first step, a step of its own: it makes the materials' textures.</summary>
    private sealed class Drawing(int environment)
    {
        private EnvironmentTheme theme = null!;
        private string file = "";
        private MissionFile? map;
        private Color[] canvas = [];
        private Painter? painter;

        /// <summary>The picture once the last step has run.</summary>
        public Sprite? Result { get; private set; }

        public IEnumerable<Action> Steps()
        {
            yield return () => theme = EnvironmentTheme.For(environment);
            yield return Begin;
            for (var band = 0; band < PaintBands; band++)
            {
                var from = band;
                yield return () => painter?.PaintBand(from, PaintBands);
            }
            yield return Finish;
        }

        private void Begin()
        {
            file = MissionCatalog.PathOf(theme.Folder, 1);
            if (drawn.TryGetValue(file, out var kept))
            {
                Result = kept;
                return;
            }
            map = FirstMission(theme);
            canvas = Sky(theme);
            painter = map == null ? null : new Painter(canvas, theme, map);
        }

        private void Finish()
        {
            if (Result != null) return;
            // Drawn by another caller meanwhile: everyone shows the one kept.
            if (drawn.TryGetValue(file, out var kept))
            {
                Result = kept;
                return;
            }
            Result = new Sprite(Texture.Generate($"environment picture {theme.Folder}", Width, Height, (x, y) => canvas[y * Width + x]));
            // A bare sky is not kept: the player may mend the file while the game runs.
            if (map != null) drawn[file] = Result;
        }
    }

    private static MissionFile? FirstMission(EnvironmentTheme theme)
    {
        try
        {
            return MissionCatalog.LoadOne(theme.Folder, 1);
        }
        catch (MissionFormatException)
        {
            // The environment reports the fault when it loads; the card keeps a bare sky.
            return null;
        }
    }

    private static Color[] Sky(EnvironmentTheme theme)
    {
        var canvas = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
            Array.Fill(canvas, Color.Lerp(theme.SkyTop, theme.Sky, Math.Clamp(y / (Height * 0.6f), 0f, 1f)), y * Width, Width);
        return canvas;
    }

    /// <summary>
    /// Paints one map onto a picture: the map's whole depth fills the space under the sky band, and a map
    /// wider than the picture is cut to the part around the player's start.
    /// </summary>
    private sealed class Painter(Color[] canvas, EnvironmentTheme theme, MissionFile map)
    {
        private readonly float cell = (Height - SkyBand) / (map.Depth * Tilt + theme.WallHeight / 2f * Tilt);

        private float Depth => cell * Tilt;

        private float Left => Math.Clamp(Width / 2f - (map.PlayerStart.X + 0.5f) * cell, Math.Min(0f, Width - cell * map.Width), Math.Max(0f, (Width - cell * map.Width) / 2f));

        private float Top => Height - map.Depth * Depth;

        private float fog;

        /// <summary>Paints one of the given number of bands of map rows; painted in order, back to front, so a nearer wall hides what stands behind it.</summary>
        public void PaintBand(int band, int bands)
        {
            for (var z = map.Depth * band / bands; z < map.Depth * (band + 1) / bands; z++)
            {
                fog = FarFog * (1f - z / (float)Math.Max(1, map.Depth - 1));
                for (var x = 0; x < map.Width; x++) PaintCell(x, z, map.Cells[x, z]);
            }
        }

        private void PaintCell(int x, int z, CellKind kind)
        {
            var left = Left + x * cell;
            var top = Top + z * Depth;
            switch (kind)
            {
                case CellKind.Void: return;
                case CellKind.Floor: Face(theme.Floor, left, top, cell, Depth, 1f); break;
                case CellKind.Water: Face(theme.Water, left, top, cell, Depth, 1f); break;
                case CellKind.Door: Block(theme.Door, left, top, theme.WallHeight); break;
                case CellKind.Cover: Block(theme.Cover, left, top, 1f); break;
                case CellKind.Pillar:
                    Face(theme.Floor, left, top, cell, Depth, 1f);
                    Block(theme.PillarTop ?? theme.Pillar, left + cell * 0.2f, top, theme.PillarHeight, cell * 0.6f);
                    break;
                default: Block(theme.Wall, left, top, theme.WallHeight); break;
            }
        }

        /// <summary>A block of a height in metres (a cell is 2 m): its front face, then its top.</summary>
        private void Block(Material material, float left, float top, float metres, float? width = null)
        {
            var w = width ?? cell;
            var rise = metres / 2f * cell * Tilt;
            Face(material, left, top + Depth - rise, w, rise, FrontShade);
            Face(material, left, top - rise, w, Depth, 1f);
        }

        private void Face(Material material, float left, float top, float width, float height, float light)
        {
            var x0 = Math.Max(0, (int)MathF.Floor(left));
            var y0 = Math.Max(0, (int)MathF.Floor(top));
            var x1 = Math.Min(Width, (int)MathF.Ceiling(left + width));
            var y1 = Math.Min(Height, (int)MathF.Ceiling(top + height));
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var colour = Sample(material, x, y) * light;
                    colour = Color.Lerp(colour, theme.Fog.WithAlpha(colour.A), fog);
                    ref var under = ref canvas[y * Width + x];
                    under = Color.Lerp(under, colour.WithAlpha(1f), colour.A);
                }
        }

        /// <summary>The material's colour at a picture pixel: its texture repeated about every four cells, tinted.</summary>
        private Color Sample(Material material, int x, int y)
        {
            if (material.Texture is not { } texture) return material.Color;
            var repeat = cell * 4f;
            var u = (int)(x / repeat * texture.Width) % texture.Width;
            var v = (int)(y / repeat * texture.Height) % texture.Height;
            return texture.GetPixel(u, v) * material.Color;
        }
    }
}
