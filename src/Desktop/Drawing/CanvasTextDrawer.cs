using System.Numerics;
using System.Runtime.CompilerServices;
using TriFront.Engine.UI;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Lays out and draws canvas texts: wrapped to their rectangle, placed by their alignment. English-only
/// bold texts use the bold Latin font; other bold texts are drawn twice a little apart.
/// </summary>
public sealed class CanvasTextDrawer(FontSet regular, FontSet boldLatin, DrawRecorder recorder)
{
    /// <summary>First code point past what the bold Latin font is loaded with (Latin-1 and Latin Extended-A).</summary>
    public const int BoldLatinEnd = 0x180;

    /// <summary>A text's lines and their widths as last laid out, and what they were laid out for.</summary>
    private sealed record Layout(string Content, float Size, float WrapWidth, FontSet Font, List<string> Lines, float[] Widths);

    // Laying out wraps and measures every line; texts mostly stay the same from frame to frame, so the
    // layout is kept with the text (and goes when the text does).
    private readonly ConditionalWeakTable<Text, Layout> layouts = new();

    /// <summary>Draws one text in screen pixels.</summary>
    public void Draw(Text text)
    {
        var size = text.ScreenFontSize;
        if (size < 1 || text.Content.Length == 0) return;
        var useBoldFont = text.Bold && IsLatin(text.Content);
        var font = useBoldFont ? boldLatin : regular;
        var rect = text.ScreenRect;
        var wrapWidth = text.Wrap ? rect.Width : float.PositiveInfinity;
        var layout = LayoutOf(text, size, wrapWidth, font);
        var lines = layout.Lines;
        var lineStep = size * text.LineSpacing;
        var blockHeight = lineStep * (lines.Count - 1) + size;
        var top = VerticalPlacement(text.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2f,
            _ => rect.YMax - blockHeight,
        };
        var colour = ColorConvert.ToRaylib(text.DrawColor);
        var fauxBold = text.Bold && !useBoldFont ? MathF.Max(1f, size / 24f) : 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = layout.Widths[i];
            var left = HorizontalPlacement(text.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.XMax - width,
            };
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineStep));
            DrawLine(font, lines[i], at, size, colour);
            if (fauxBold > 0) DrawLine(font, lines[i], at + new Vector2(fauxBold, 0), size, colour);
        }
    }

    private void DrawLine(FontSet font, string line, Vector2 at, float size, Raylib_cs.Color colour)
    {
        font.Draw(line, at, size, colour);
        if (recorder.IsOn)
            recorder.Add(new DrawCommand(DrawCommandKind.Text, A: new Vector4(at, size, FontSet.Spacing(size)),
                Colour: colour, Index: recorder.FontIndex(font.For(size)), Payload: line));
    }

    private Layout LayoutOf(Text text, float size, float wrapWidth, FontSet font)
    {
        var content = text.Content;
        if (layouts.TryGetValue(text, out var kept) && kept.Content == content && kept.Size == size &&
            kept.WrapWidth.Equals(wrapWidth) && kept.Font == font)
            return kept;
        var layout = NewLayout(text, size, wrapWidth, font);
        layouts.AddOrUpdate(text, layout);
        return layout;
    }

    // Apart from LayoutOf, so the measuring closure is only made when a text is laid out anew.
    private static Layout NewLayout(Text text, float size, float wrapWidth, FontSet font)
    {
        var lines = text.Lines.SelectMany(line => TextWrapper.Wrap(line, wrapWidth, piece => font.Measure(piece, size).X)).ToList();
        return new Layout(text.Content, size, wrapWidth, font, lines, lines.Select(line => font.Measure(line, size).X).ToArray());
    }

    private static bool IsLatin(string content)
    {
        foreach (var ch in content)
            if (ch >= BoldLatinEnd) return false;
        return true;
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int VerticalPlacement(TextAnchor anchor) => (int)anchor / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int HorizontalPlacement(TextAnchor anchor) => (int)anchor % 3;
}
