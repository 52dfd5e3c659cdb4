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

    /// <summary>Adds the banner to the canvas; it shows itself only while saving fails.</summary>
    public static SaveWarning Build(GameObject canvas)
    {
        var holder = UiKit.Node(canvas, "SaveWarning", new(0.5f, 1f), new(0, -22), new(1000, 36)).GameObject;
        var strip = UiKit.Panel(holder, "SaveWarningStrip", new(0.5f, 0.5f), Vector2.Zero, new(1000, 36), Strip);
        strip.RaycastTarget = false;
        var warning = holder.AddComponent<SaveWarning>();
        warning.banner = strip.GameObject;
        warning.label = UiKit.Label(strip.GameObject, "SaveWarningText", "", new(0.5f, 0.5f), Vector2.Zero, new(980, 36), fontSize: 20);
        strip.GameObject.SetActive(false);
        return warning;
    }
}
