using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>The text font loaded at a few pixel sizes; each text is drawn from the nearest size at or above what it needs, so it stays sharp.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The sizes loaded. Larger texts scale the biggest size up; every extra size costs an atlas of all the glyphs.</summary>
    public static IReadOnlyList<int> PixelSizes { get; } = [20, 32, 48, 72];
    private readonly List<(int Size, Font Font)> fonts = new();
    private readonly Dictionary<int, Image> pending = new();

    private FontSet() { }

    /// <summary>
    /// Takes the rasterised atlases over; each goes onto the GPU (which needs the open window, on its thread)
    /// when a text first asks for its size, or through <see cref="UploadNext"/>, so the first frame waits only
    /// for the sizes it draws.
    /// </summary>
    public static FontSet From(FontAtlases atlases)
    {
        var set = new FontSet();
        for (var i = 0; i < atlases.Sizes.Count; i++)
        {
            set.fonts.Add((atlases.Sizes[i].BaseSize, atlases.Sizes[i]));
            set.pending[i] = atlases.Images[i];
        }
        return set;
    }

    /// <summary>Uploads one size no text has asked for yet; false when every size is up.</summary>
    public bool UploadNext()
    {
        if (pending.Count == 0) return false;
        UploadAt(pending.Keys.First());
        return true;
    }

    private Font UploadAt(int index)
    {
        var (size, font) = fonts[index];
        if (pending.Count == 0 || !pending.Remove(index, out var image)) return font;
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[index] = (size, font);
        return font;
    }

    /// <summary>The loaded font best suited to drawing at the pixel size.</summary>
    public Font For(float pixelSize)
    {
        for (var i = 0; i < fonts.Count; i++)
            if (fonts[i].Size >= pixelSize) return UploadAt(i);
        return UploadAt(fonts.Count - 1);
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
        foreach (var image in pending.Values) Raylib.UnloadImage(image);
        pending.Clear();
        // A size never uploaded has no texture, only its glyph tables to free.
        foreach (var (_, font) in fonts) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
