using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// The root of a UI tree, covering the whole screen. Layout is in canvas units: the reference
/// resolution scaled to the screen by <see cref="ScaleFactor"/>, origin bottom-left, y up. Canvases
/// draw in ascending <see cref="SortOrder"/>; the highest is on top and gets the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen size the layout is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 scales with the screen width, 1 with the height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// The least room, in canvas units, the layout needs: the scale is held down so the canvas never gets
    /// smaller than this, whatever the window's shape or the UI scale. Zero in an axis sets no limit there.
    /// </summary>
    public Vector2 MinimumSize { get; set; }

    /// <summary>Draw and pointer order among canvases; higher is on top. Equal orders keep creation order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor => ScaleFor(GameObject.World.Ui.ScreenSize);

    /// <summary>The canvas extent in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 Size => GameObject.World.Ui.ScreenSize / ScaleFactor;

    /// <summary>
    /// The scale factor this canvas would have on a screen of a given size: the reference scaling times the
    /// world's UI scale, held down to keep <see cref="MinimumSize"/> on the screen.
    /// </summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f)) * GameObject.World.Ui.Scale;
        if (MinimumSize.X > 0) scale = MathF.Min(scale, screenSize.X / MinimumSize.X);
        if (MinimumSize.Y > 0) scale = MathF.Min(scale, screenSize.Y / MinimumSize.Y);
        return scale;
    }

    /// <summary>A point in canvas units (y up) to screen pixels (y down from the top-left).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, GameObject.World.Ui.ScreenSize.Y - canvasPoint.Y * scale);
    }

    /// <summary>A point in screen pixels to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(screenPoint.X / scale, (GameObject.World.Ui.ScreenSize.Y - screenPoint.Y) / scale);
    }

    /// <summary>A rectangle in canvas units to screen pixels (top-left corner, y down).</summary>
    public UiRect ToScreen(UiRect canvasRect) => UiRect.FromCorners(ToScreen(canvasRect.Min), ToScreen(canvasRect.Max));

    internal UiRect FullRect => new(0, 0, Size.X, Size.Y);

    protected internal override void OnEnable() => GameObject.World.Ui.Register(this);

    protected internal override void OnDisable() => GameObject.World.Ui.Unregister(this);
}
