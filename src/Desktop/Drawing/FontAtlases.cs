using Raylib_cs;
using TriFront.Engine.Text;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// A font's glyphs rasterised and packed into one atlas per pixel size, in memory and not yet on the
/// GPU: the slow part of loading a font, which needs no window, so any thread may make them while the
/// window opens. <see cref="FontSet.Upload"/> takes them over.
/// </summary>
public sealed unsafe class FontAtlases
{
    /// <summary>Padding in pixels around each glyph in an atlas, as the window library pads its own fonts.</summary>
    private const int GlyphPadding = 4;

    private FontAtlases() { }

    /// <summary>Per pixel size, a font whose glyphs and rectangles are filled and whose texture is not made yet.</summary>
    internal List<Font> Sizes { get; } = new();

    /// <summary>Per pixel size, in the same order, the atlas image the texture is to be made from.</summary>
    internal List<Image> Images { get; } = new();

    /// <summary>
    /// Rasterises the font at the path with the code points it maps (limited to the given range when one
    /// is given) at each pixel size; throws FileNotFoundException naming the path when it is missing.
    /// </summary>
    public static FontAtlases Make(string ttfPath, Func<int, bool>? keep = null)
    {
        if (!File.Exists(ttfPath)) throw new FileNotFoundException($"A font is missing: {ttfPath}", ttfPath);
        var file = File.ReadAllBytes(ttfPath);
        var codePoints = FontCoverage.ReadCodePoints(ttfPath).Where(keep ?? (_ => true)).Order().ToArray();
        var atlases = new FontAtlases();
        fixed (byte* data = file)
        fixed (int* points = codePoints)
            foreach (var size in FontSet.PixelSizes)
            {
                var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codePoints.Length, FontType.Default);
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, GlyphPadding, 0);
                atlases.Sizes.Add(new Font { BaseSize = size, GlyphCount = codePoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs });
                atlases.Images.Add(atlas);
            }
        return atlases;
    }
}
