using Raylib_cs;
using TriFront.Engine;

namespace TriFront.Desktop.Drawing;

/// <summary>Draws the menu focus as a white rounded frame (the menus use gold and orange for chosen settings) around the focused control, over everything on the canvases.</summary>
public static class FocusFrameDrawer
{
    private static readonly Color Frame = new(255, 250, 235, 255);
    private static readonly Color Shadow = new(10, 12, 16, 200);

    /// <summary>Frame thickness and gap around the control, in pixels at the 720-pixel reference height.</summary>
    private const float Thickness = 4f, Gap = 5f;

    /// <summary>Draws the frame when the focus is to be shown.</summary>
    public static void Draw(World world, DrawRecorder recorder)
    {
        var focus = world.Ui.Focus;
        if (!focus.ShowsHighlight) return;
        var rect = focus.Focused!.ScreenRect;
        var scale = MathF.Max(0.5f, world.Ui.ScreenSize.Y / 720f);
        var gap = Gap * scale;
        var outer = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
        var roundness = MathF.Min(0.5f, 24f * scale / MathF.Max(1f, MathF.Min(outer.Width, outer.Height)));
        // A dark edge under the light one keeps the frame readable on gold and white buttons alike.
        DrawFrame(outer, roundness, (Thickness + 3) * scale, Shadow, recorder);
        DrawFrame(outer, roundness, Thickness * scale, Frame, recorder);
    }

    private const int Segments = 8;

    private static void DrawFrame(Rectangle outer, float roundness, float thickness, Color colour, DrawRecorder recorder)
    {
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, Segments, thickness, colour);
        if (recorder.IsOn)
            recorder.Add(new DrawCommand(DrawCommandKind.RoundedFrame, A: new System.Numerics.Vector4(outer.X, outer.Y, outer.Width, outer.Height),
                B: new System.Numerics.Vector4(roundness, Segments, thickness, 0), Colour: colour));
    }
}
