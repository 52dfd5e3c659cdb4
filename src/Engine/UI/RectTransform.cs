using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// The layout of a UI object inside its parent's rectangle, in canvas units (origin bottom-left,
/// y up). Anchors are fractions of the parent (0,0 bottom-left, 1,1 top-right); when both anchors
/// meet, <see cref="SizeDelta"/> is the size, otherwise it is added to the anchored span. The anchored
/// position is kept in the object's <c>Transform.LocalPosition</c> (x, y) and the scale is its
/// <c>Transform.LocalScale</c> (x, y), applied about the pivot to this object and all below it, so
/// tweens of either move the widget. Rotation is ignored by the UI.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, as a fraction of its size, that the anchored position places and scaling keeps still.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size in canvas units beyond the anchored span (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchor point, in canvas units; stored in <c>Transform.LocalPosition</c>.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The object's scale in the plane; stored in <c>Transform.LocalScale</c>.</summary>
    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>Sets a uniform scale on all three axes.</summary>
    public void SetUniformScale(float scale) => Transform.LocalScale = new Vector3(scale);

    /// <summary>Anchors spread over the whole parent with no margins (a full-size panel).</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in canvas units after layout and every scale above and on this object.</summary>
    public UiRect Rect => UiLayout.Resolve(GameObject).CanvasRect;

    /// <summary>The rectangle in screen pixels, top-left corner, y down.</summary>
    public UiRect ScreenRect => UiLayout.ScreenRect(GameObject);

    /// <summary>The canvas this object is laid out in, or null outside any canvas.</summary>
    public Canvas? Canvas => UiLayout.Resolve(GameObject).Canvas;

    /// <summary>This rectangle inside a parent rectangle, before any scale; both in the parent's layout space.</summary>
    internal UiRect LayOut(UiRect parent)
    {
        var anchorLow = parent.Min + AnchorMin * parent.Size;
        var anchorHigh = parent.Min + AnchorMax * parent.Size;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
