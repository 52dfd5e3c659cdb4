using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Game.Tests.Layout;

/// <summary>What a player sees of a layout: the controls on screen, where they lie, and which of them collide.</summary>
public static class LayoutSurvey
{
    /// <summary>A visible control and its rectangle on the screen.</summary>
    public sealed record Placed(GameObject Control, UiRect Rect)
    {
        public override string ToString() => $"{Control.Name} ({Rect.XMin:0},{Rect.YMin:0} {Rect.Width:0}x{Rect.Height:0})";
    }

    /// <summary>
    /// Everything under the roots that takes a tap and shows: buttons, sliders, tap areas and solid pictures.
    /// Screen-wide layers (backdrops, the look area) are the ground the controls stand on, not controls.
    /// </summary>
    public static IEnumerable<Placed> VisibleControls(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
        {
            var screen = root.World.Ui.ScreenSize;
            foreach (var transform in root.GetComponentsInChildren<RectTransform>())
            {
                var go = transform.GameObject;
                if (!IsControl(go)) continue;
                var rect = transform.ScreenRect;
                if (rect.Width <= 0.5f || rect.Height <= 0.5f) continue;
                if (rect.Width >= screen.X * 0.95f && rect.Height >= screen.Y * 0.95f) continue;
                yield return new Placed(go, rect);
            }
        }
    }

    /// <summary>Where a solid of the 3D scene (a unit primitive scaled by its transform) shows on the screen through a camera.</summary>
    public static Placed Projected(GameObject solid, Camera camera, Vector2 screen)
    {
        var half = solid.Transform.LocalScale / 2;
        var corners = Enumerable.Range(0, 8)
            .Select(i => solid.Transform.Position + new Vector3(i % 2 == 0 ? -half.X : half.X, i / 2 % 2 == 0 ? -half.Y : half.Y, i / 4 == 0 ? -half.Z : half.Z))
            .Select(corner => camera.WorldToViewport(corner, screen.X / screen.Y) * new Vector3(screen, 1))
            .ToList();
        var (xMin, yMin) = (corners.Min(c => c.X), corners.Min(c => c.Y));
        return new Placed(solid, new UiRect(xMin, yMin, corners.Max(c => c.X) - xMin, corners.Max(c => c.Y) - yMin));
    }

    public static IEnumerable<Placed> OffScreen(IEnumerable<Placed> controls, UiRect screen) =>
        controls.Where(c => c.Rect.XMin < screen.XMin - 1 || c.Rect.YMin < screen.YMin - 1 || c.Rect.XMax > screen.XMax + 1 || c.Rect.YMax > screen.YMax + 1);

    /// <summary>Pairs of controls that share more than a pixel of screen, neither inside the other's object.</summary>
    public static IEnumerable<(Placed A, Placed B)> Overlaps(IReadOnlyList<Placed> controls)
    {
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (IsWithin(a.Control, b.Control) || IsWithin(b.Control, a.Control)) continue;
                if (IsBackingOf(a, b) || IsBackingOf(b, a)) continue;
                if (Overlap(a.Rect, b.Rect)) yield return (a, b);
            }
    }

    private static bool IsControl(GameObject go)
    {
        if (!go.ActiveInHierarchy) return false;
        // Drawn and taking taps; a bare tap area that draws nothing (the drag area over the menu's model) hides nothing.
        var drawn = go.GetComponents<Graphic>().Any(g => g.Enabled && g.DrawColor.A > 0.01f);
        if (go.GetComponents<PointerWidget>().Any(w => w.IsActiveAndEnabled)) return drawn || go.GetComponent<Selectable>() is { TargetGraphic: { } target } && target.DrawColor.A > 0.01f;
        return drawn && go.GetComponents<Graphic>().Any(g => g.Enabled && g.RaycastTarget);
    }

    // A card drawn behind the controls laid on it: a plain picture that holds the other whole, both in one panel.
    private static bool IsBackingOf(Placed back, Placed front) =>
        back.Control.GetComponent<PointerWidget>() == null && back.Control.Transform.Parent is { } panel && IsWithin(front.Control, panel.GameObject)
        && back.Rect.XMin <= front.Rect.XMin + 1 && back.Rect.YMin <= front.Rect.YMin + 1 && back.Rect.XMax >= front.Rect.XMax - 1 && back.Rect.YMax >= front.Rect.YMax - 1;

    private static bool IsWithin(GameObject inner, GameObject outer)
    {
        for (var t = inner.Transform.Parent; t != null; t = t.Parent)
            if (t == outer.Transform) return true;
        return false;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > 1f;
}
