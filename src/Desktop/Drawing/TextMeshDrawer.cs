using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using TriFront.Engine.Rendering;
using EngineCamera = TriFront.Engine.Rendering.Camera;

namespace TriFront.Desktop.Drawing;

/// <summary>Draws 3D text as glyph quads in the world, on the object's XY plane facing +Z, or turned to the camera.</summary>
public sealed class TextMeshDrawer(FontSet fonts, DrawRecorder recorder)
{
    /// <summary>A 3D text's lines and their widths in atlas pixels, and the text they were made from.</summary>
    private sealed record Layout(string Content, string[] Lines, float[] Widths);

    // 3D texts mostly keep their words from frame to frame; splitting and measuring them once keeps frames free of garbage.
    private readonly ConditionalWeakTable<TextMesh3D, Layout> layouts = new();

    /// <summary>Draws the given 3D texts as the camera sees them; call inside 3D mode, after the opaque meshes.</summary>
    public void Draw(IReadOnlyList<TextMesh3D> texts, EngineCamera camera)
    {
        if (texts.Count == 0) return;
        Begin();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Text3DBegin));
        for (var i = 0; i < texts.Count; i++) DrawText(texts[i], camera);
        End();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Text3DEnd));
    }

    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        // Glyph edges are see-through, and text should read from behind as well.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawText(TextMesh3D text, EngineCamera camera)
    {
        var transform = text.Transform;
        var rotation = text.FaceCamera ? camera.Transform.Rotation : transform.Rotation;
        var placement = Matrix4x4.CreateScale(transform.LossyScale)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
        // One mid-size atlas reads well at the distances 3D text is seen from.
        var font = fonts.For(48);
        var unitsPerPixel = text.LineHeight / font.BaseSize;
        var layout = LayoutOf(text, font);
        var lines = layout.Lines;
        var blockTop = lines.Length * text.LineHeight / 2f;
        var colour = ColorConvert.ToRaylib(text.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            var width = layout.Widths[i] * unitsPerPixel;
            var left = text.Alignment switch
            {
                TextMeshAlignment.Left => 0f,
                TextMeshAlignment.Right => -width,
                _ => -width / 2f,
            };
            var topLeft = new Vector2(left, blockTop - i * text.LineHeight);
            DrawLine(font, lines[i], topLeft, unitsPerPixel, placement, colour);
            if (recorder.IsOn)
                recorder.Add(new DrawCommand(DrawCommandKind.Text3DLine, Matrix: placement, A: new Vector4(topLeft, unitsPerPixel, 0),
                    Colour: colour, Index: recorder.FontIndex(font), Payload: lines[i]));
        }
    }

    private Layout LayoutOf(TextMesh3D text, Font font)
    {
        var content = text.Text;
        if (layouts.TryGetValue(text, out var kept) && kept.Content == content) return kept;
        var layout = NewLayout(content, font);
        layouts.AddOrUpdate(text, layout);
        return layout;
    }

    // Apart from LayoutOf, so the measuring closure is only made for a new text.
    private static Layout NewLayout(string content, Font font)
    {
        var lines = content.Split('\n');
        return new Layout(content, lines, Array.ConvertAll(lines, line => MeasureLine(font, line)));
    }

    private static float MeasureLine(Font font, string line) => Raylib.MeasureTextEx(font, line, font.BaseSize, 0).X;

    /// <summary>Draws a line of glyph quads on the placement's XY plane; call inside 3D mode.</summary>
    public static unsafe void DrawLine(Font font, string line, Vector2 topLeft, float unitsPerPixel, Matrix4x4 placement, Raylib_cs.Color colour)
    {
        var penX = 0f;
        var padding = font.GlyphPadding;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            if (rune.Value != ' ')
            {
                var x0 = topLeft.X + (penX + glyph.OffsetX - padding) * unitsPerPixel;
                var y0 = topLeft.Y - (glyph.OffsetY - padding) * unitsPerPixel;
                var x1 = x0 + (source.Width + 2 * padding) * unitsPerPixel;
                var y1 = y0 - (source.Height + 2 * padding) * unitsPerPixel;
                var uv = new Vector4(
                    (source.X - padding) / font.Texture.Width, (source.Y - padding) / font.Texture.Height,
                    (source.X + source.Width + padding) / font.Texture.Width, (source.Y + source.Height + padding) / font.Texture.Height);
                Quad(font.Texture.Id, placement, new Vector4(x0, y0, x1, y1), uv, colour);
            }
            penX += glyph.AdvanceX != 0 ? glyph.AdvanceX : source.Width;
        }
    }

    private static void Quad(uint texture, Matrix4x4 placement, Vector4 corners, Vector4 uv, Raylib_cs.Color colour)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(placement, corners.X, corners.Y, uv.X, uv.Y);
        Vertex(placement, corners.X, corners.W, uv.X, uv.W);
        Vertex(placement, corners.Z, corners.W, uv.Z, uv.W);
        Vertex(placement, corners.Z, corners.Y, uv.Z, uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Matrix4x4 placement, float x, float y, float u, float v)
    {
        var world = Vector3.Transform(new Vector3(x, y, 0), placement);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }
}
