namespace TriFront.Engine.UI;

/// <summary>
/// A text label in a canvas. The content is a plain string (English or Chinese); "\n" breaks lines,
/// and with <see cref="Wrap"/> the renderer also breaks lines that are wider than the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";

    /// <summary>The text shown; null reads as empty.</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 14f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Distance between baselines as a multiple of the font size; 1 is single spacing.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When true (the default) long lines break at the rectangle's width; otherwise they run over.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The width lines break at, in canvas units: the rectangle's width, or infinity without wrapping.</summary>
    public float WrapWidth => Wrap ? Rect.Width : float.PositiveInfinity;

    /// <summary>The glyph height to draw with, in screen pixels.</summary>
    public float ScreenFontSize => FontSize * ScreenScale;

    /// <summary>The content split at its line breaks (before any wrapping).</summary>
    public IReadOnlyList<string> Lines => content.Split('\n');
}
