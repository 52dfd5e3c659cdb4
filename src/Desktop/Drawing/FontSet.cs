using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>The text font loaded at a few pixel sizes; each text is drawn from the nearest size at or above what it needs, so it stays sharp.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The sizes loaded. Larger texts scale the biggest size up; every extra size costs an atlas of all the glyphs.</summary>
    public static IReadOnlyList<int> PixelSizes { get; } = [20, 32, 48, 72];
    private readonly List<(int Size, Font Font)> fonts = new();

    private FontSet() { }

    /// <summary>Puts the rasterised atlases on the GPU (needs the open window, on its thread) and frees their images.</summary>
    public static FontSet Upload(FontAtlases atlases)
    {
        var set = new FontSet();
        for (var i = 0; i < atlases.Sizes.Count; i++)
        {
            var font = atlases.Sizes[i];
            font.Texture = Raylib.LoadTextureFromImage(atlases.Images[i]);
            Raylib.UnloadImage(atlases.Images[i]);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            set.fonts.Add((font.BaseSize, font));
        }
        return set;
    }

    /// <summary>The loaded font best suited to drawing at the pixel size.</summary>
    public Font For(float pixelSize)
    {
        foreach (var (size, font) in fonts)
            if (size >= pixelSize) return font;
        return fonts[^1].Font;
    }

    /// <summary>Size in pixels of the text drawn at the pixel size.</summary>
    public System.Numerics.Vector2 Measure(string text, float pixelSize) =>
        Raylib.MeasureTextEx(For(pixelSize), text, pixelSize, Spacing(pixelSize));

    /// <summary>Draws the text with its top-left corner at the position.</summary>
    public void Draw(string text, System.Numerics.Vector2 topLeft, float pixelSize, Color color) =>
        Raylib.DrawTextEx(For(pixelSize), text, topLeft, pixelSize, Spacing(pixelSize), color);

    /// <summary>Pixels between letters at the pixel size.</summary>
    public static float Spacing(float pixelSize) => pixelSize / 20f;

    public void Dispose()
    {
        foreach (var (_, font) in fonts) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
