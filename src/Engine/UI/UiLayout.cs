using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// Works out where a UI object sits. An object without a rectangle transform takes its parent's
/// rectangle; a canvas object covers its canvas; an object outside any canvas lays out against the
/// screen at scale 1.
/// </summary>
internal static class UiLayout
{
    internal readonly record struct Placement(Canvas? Canvas, UiRect LocalRect, UiSpace Space)
    {
        public UiRect CanvasRect => Space.Apply(LocalRect);
    }

    public static Placement Resolve(GameObject go)
    {
        if (go.GetComponent<Canvas>() is { } canvas) return new Placement(canvas, canvas.FullRect, UiSpace.Identity);
        var parent = go.Transform.Parent == null ? ScreenPlacement(go) : Resolve(go.Transform.Parent.GameObject);
        if (go.GetComponent<RectTransform>() is not { } rt) return parent;
        var local = rt.LayOut(parent.LocalRect);
        var pivot = local.Min + rt.Pivot * local.Size;
        return new Placement(parent.Canvas, local, parent.Space.ScaledAbout(pivot, rt.Scale));
    }

    public static UiRect ScreenRect(GameObject go)
    {
        var placement = Resolve(go);
        var rect = placement.CanvasRect;
        if (placement.Canvas != null) return placement.Canvas.ToScreen(rect);
        var screenHeight = go.World.Ui.ScreenSize.Y;
        return UiRect.FromCorners(new Vector2(rect.XMin, screenHeight - rect.YMin), new Vector2(rect.XMax, screenHeight - rect.YMax));
    }

    private static Placement ScreenPlacement(GameObject go)
    {
        var screen = go.World.Ui.ScreenSize;
        return new Placement(null, new UiRect(0, 0, screen.X, screen.Y), UiSpace.Identity);
    }
}
