using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.UI;

/// <summary>
/// Something drawn in a canvas: it fills its object's rectangle, and when it is a raycast target it
/// catches the pointer there. The drawn colour is <see cref="Color"/> times the tint of a widget
/// that uses it, with the alpha of the canvas groups above multiplied in.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour set by the game or the scene; white by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The state colour a button or slider lays over this graphic (white when none does).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>When true (the default) the graphic catches the pointer over its rectangle.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle in canvas units (bottom-left origin, y up).</summary>
    public UiRect Rect => UiLayout.Resolve(GameObject).CanvasRect;

    /// <summary>The rectangle in screen pixels (top-left origin, y down).</summary>
    public UiRect ScreenRect => UiLayout.ScreenRect(GameObject);

    /// <summary>The canvas this graphic draws in, or null outside any canvas.</summary>
    public Canvas? Canvas => UiLayout.Resolve(GameObject).Canvas;

    /// <summary>The colour to draw with: colour times tint, alpha times the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.EffectiveAlpha(GameObject));
        }
    }

    /// <summary>The alpha channel of <see cref="Color"/>, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Screen pixels per canvas unit here, counting the canvas scale and every scale above.</summary>
    public float ScreenScale
    {
        get
        {
            var placement = UiLayout.Resolve(GameObject);
            return (placement.Canvas?.ScaleFactor ?? 1f) * placement.Space.Scale.Y;
        }
    }
}
