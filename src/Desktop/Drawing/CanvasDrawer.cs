using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TriFront.Engine;
using TriFront.Engine.UI;
using Image = TriFront.Engine.UI.Image;

namespace TriFront.Desktop.Drawing;

/// <summary>Draws the active canvases over the 3D view, back to front: images (plain, sliced, filled) and texts.</summary>
public sealed class CanvasDrawer(TextureCache textures, CanvasTextDrawer texts, DrawRecorder recorder)
{
    /// <summary>Draws every graphic of the world's canvases in screen pixels.</summary>
    public void Draw(World world)
    {
        var graphics = world.Ui.DrawList();
        // Indexed: foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (graphic.DrawColor.A <= 0) continue;
            switch (graphic)
            {
                case Image image: DrawImage(image); break;
                case Text text: texts.Draw(text); break;
            }
        }
    }

    private void DrawImage(Image image)
    {
        var colour = ColorConvert.ToRaylib(image.DrawColor);
        var sprite = image.ActiveSprite;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, sprite, colour);
            return;
        }
        if (image.Type == ImageType.Sliced && sprite != null && sprite.Border != Vector4.Zero)
        {
            DrawSliced(image, sprite, colour);
            return;
        }
        var (screen, uv) = image.LinearFill();
        if (screen.Width <= 0 || screen.Height <= 0) return;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(ToRectangle(screen), colour);
            if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Rectangle, A: AsVector(ToRectangle(screen)), Colour: colour));
            return;
        }
        var region = sprite.Region;
        var source = new UiRect(region.X + uv.X * region.Width, region.Y + uv.Y * region.Height, uv.Width * region.Width, uv.Height * region.Height);
        DrawTexture(textures.Get(sprite.Texture), ToRectangle(source), ToRectangle(screen), colour);
    }

    private void DrawTexture(Texture2D texture, Rectangle source, Rectangle destination, Raylib_cs.Color colour)
    {
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, colour);
        if (recorder.IsOn)
            recorder.Add(new DrawCommand(DrawCommandKind.TexturedRectangle, A: AsVector(source), B: AsVector(destination), Colour: colour, Texture: texture));
    }

    /// <summary>Nine pieces: corners keep the border size (texture pixels times the screen scale), edges stretch one way, the middle both.</summary>
    private void DrawSliced(Image image, Sprite sprite, Raylib_cs.Color colour)
    {
        var rect = image.DrawRect;
        var scale = image.ScreenScale;
        var (left, bottom, right, top) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
        // Borders wider than the rectangle shrink together so the corners still meet.
        var fit = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(1e-3f, (left + right) * scale), rect.Height / MathF.Max(1e-3f, (top + bottom) * scale)));
        Span<float> screenX = [rect.X, rect.X + left * scale * fit, rect.XMax - right * scale * fit, rect.XMax];
        Span<float> screenY = [rect.Y, rect.Y + top * scale * fit, rect.YMax - bottom * scale * fit, rect.YMax];
        var region = sprite.Region;
        Span<float> sourceX = [region.X, region.X + left, region.XMax - right, region.XMax];
        Span<float> sourceY = [region.Y, region.Y + top, region.YMax - bottom, region.YMax];
        var texture = textures.Get(sprite.Texture);
        for (var column = 0; column < 3; column++)
            for (var row = 0; row < 3; row++)
            {
                var destination = new Rectangle(screenX[column], screenY[row], screenX[column + 1] - screenX[column], screenY[row + 1] - screenY[row]);
                if (destination.Width <= 0 || destination.Height <= 0) continue;
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                DrawTexture(texture, source, destination, colour);
            }
    }

    // Radial fills are redrawn every frame; their outline and corners go into lists kept here.
    private readonly List<Vector2> outline = new();
    private readonly List<float> outlineAngles = new();
    private readonly List<float> fanCorners = new();

    private void DrawRadial(Image image, Sprite? sprite, Raylib_cs.Color colour)
    {
        var rect = image.DrawRect;
        RadialFill.Outline(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, outline, outlineAngles);
        if (outline.Count < 2) return;
        var texture = sprite == null ? textures.White : textures.Get(sprite.Texture);
        var region = sprite?.Region ?? new UiRect(0, 0, 1, 1);
        // Each fan triangle goes in as a quad with its last corner twice: quads keep the texture, a change of mode would drop it.
        fanCorners.Clear();
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            AddFanCorner(rect.Center, rect, region, texture);
            AddFanCorner(outline[i], rect, region, texture);
            AddFanCorner(outline[i + 1], rect, region, texture);
            AddFanCorner(outline[i + 1], rect, region, texture);
        }
        var corners = CollectionsMarshal.AsSpan(fanCorners);
        DrawFan(texture, corners, colour);
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Fan, Colour: colour, Texture: texture, Payload: corners.ToArray()));
    }

    private void AddFanCorner(Vector2 point, UiRect rect, UiRect region, Texture2D texture)
    {
        var fraction = (point - rect.Min) / rect.Size;
        var uv = (region.Min + fraction * region.Size) / new Vector2(texture.Width, texture.Height);
        fanCorners.Add(point.X);
        fanCorners.Add(point.Y);
        fanCorners.Add(uv.X);
        fanCorners.Add(uv.Y);
    }

    /// <summary>Draws quads given as x, y, u, v per corner, four corners a quad.</summary>
    public static void DrawFan(Texture2D texture, ReadOnlySpan<float> corners, Raylib_cs.Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        // The fan's winding flips with the sweep direction; both must show.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var at = 0; at < corners.Length; at += 4)
        {
            Rlgl.TexCoord2f(corners[at + 2], corners[at + 3]);
            Rlgl.Vertex2f(corners[at], corners[at + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Rectangle ToRectangle(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Vector4 AsVector(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);
}
