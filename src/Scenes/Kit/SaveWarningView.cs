using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit;

/// <summary>The banner that says progress cannot be saved: a thin strip at the top edge of a canvas, over everything else on it.</summary>
public static class SaveWarningView
{
    private static readonly Color Strip = new(0.55f, 0.08f, 0.06f, 0.85f);

    /// <summary>Size of the strip in reference pixels (1280 x 720 canvas).</summary>
    private const float Width = 900, Height = 22;

    /// <summary>Over the scene's own screens, under the settings and controls panels.</summary>
    private const int SortOrder = 50;

    /// <summary>Adds the banner on a canvas of its own; it shows itself only while saving fails.</summary>
    public static SaveWarning Build()
    {
        var canvas = UiKit.Canvas("SaveWarningCanvas", sortOrder: SortOrder);
        // Thin and at the very edge, so it clears the cash, the health bar and the weapon buttons below it.
        var holder = UiKit.Node(canvas, "SaveWarning", new(0.5f, 1f), new(0, -Height / 2), new(Width, Height)).GameObject;
        var strip = UiKit.Panel(holder, "SaveWarningStrip", new(0.5f, 0.5f), Vector2.Zero, new(Width, Height), Strip);
        strip.RaycastTarget = false;
        var warning = holder.AddComponent<SaveWarning>();
        warning.banner = strip.GameObject;
        warning.label = UiKit.Label(strip.GameObject, "SaveWarningText", "", new(0.5f, 0.5f), Vector2.Zero, new(Width - 20, Height), fontSize: 16);
        strip.GameObject.SetActive(false);
        return warning;
    }
}
