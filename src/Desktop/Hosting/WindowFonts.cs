using TriFront.Desktop.Drawing;
using TriFront.Engine.Hosting;

namespace TriFront.Desktop.Hosting;

/// <summary>The window's two fonts, rasterised on worker threads from the start of a windowed run so the window does not wait for them after it opens.</summary>
public sealed record WindowFonts(Task<FontAtlases> Text, Task<FontAtlases> BoldLatin)
{
    /// <summary>Starts rasterising both fonts.</summary>
    public static WindowFonts StartMaking() => new(
        BackgroundWork.Start("Text font", () => FontAtlases.Make(AssetPaths.TextFont)),
        // Latin letters only: the bold face is for English texts, and every glyph costs atlas space.
        BackgroundWork.Start("Bold font", () => FontAtlases.Make(AssetPaths.BoldLatinFont, codePoint => codePoint < CanvasTextDrawer.BoldLatinEnd)));
}
