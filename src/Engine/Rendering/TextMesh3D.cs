using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// Text drawn in the world at the object's transform, on its XY plane facing +Z, or turned to face
/// the camera. Lines are split at '\n'; the lines' block is centred vertically on the position.
/// </summary>
public sealed class TextMesh3D : Component
{
    /// <summary>The text shown; empty draws nothing.</summary>
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>World units per pixel of font height, before the transform's scale.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>Font height in pixels the glyphs are drawn at; with the character size it sets the line height.</summary>
    public int FontSize { get; set; } = 10;

    /// <summary>World height of one line before the transform's scale: character size times font size.</summary>
    public float LineHeight => CharacterSize * FontSize;

    public TextMeshAlignment Alignment { get; set; } = TextMeshAlignment.Center;

    /// <summary>Turns the text toward the camera every frame (a billboard) instead of using the rotation.</summary>
    public bool FaceCamera { get; set; }
}
