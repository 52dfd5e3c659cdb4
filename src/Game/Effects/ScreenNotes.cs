using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Game.Effects;

/// <summary>
/// Short messages on a canvas that take themselves away: a pop-up removed after a few seconds, and a
/// hint panel that switches itself off (or is closed by its button) and can be shown again.
/// </summary>
public static class ScreenNotes
{
    private static readonly Color hintBack = new(0.05f, 0.07f, 0.1f, 0.78f);

    /// <summary>A centred line of text at an anchor of the canvas, removed after <paramref name="seconds"/> of game time.</summary>
    public static Text PopUp(GameObject canvas, string content, Vector2 anchor, float seconds, Color? color = null)
    {
        var text = Label(canvas, "PopUp", content, anchor, new Vector2(900, 60), 34, color ?? Color.White);
        text.Bold = true;
        var disabler = text.GameObject.AddComponent<ObjectDisabler>();
        disabler.disableTime = seconds;
        return text;
    }

    /// <summary>
    /// A hint panel at the top of the canvas with a close button; it switches itself off
    /// <paramref name="seconds"/> after every activation.
    /// </summary>
    public static GameObject Hint(GameObject canvas, string name, string content, float seconds)
    {
        // Top left, under the health bar: the right half of the screen belongs to the thumb's controls at any shape.
        var panel = UiNode.Create(canvas, name, new Vector2(0f, 1f), new Vector2(320, -195), new Vector2(560, 70));
        panel.GameObject.AddComponent<Image>().Color = hintBack;
        Label(panel.GameObject, "Text", content, new Vector2(0.5f, 0.5f), new Vector2(460, 64), 24, Color.White).Transform.LocalPosition = new Vector3(-22, 0, 0);
        var close = UiNode.Create(panel.GameObject, "Close", new Vector2(1f, 0.5f), new Vector2(-28, 0), new Vector2(40, 40));
        var closeImage = close.GameObject.AddComponent<Image>();
        closeImage.Color = new Color(0.8f, 0.25f, 0.2f);
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        Label(close.GameObject, "X", "X", new Vector2(0.5f, 0.5f), new Vector2(40, 40), 22, Color.White).Bold = true;
        var closer = panel.GameObject.AddComponent<CanvasDisabler>();
        closer.canvas = panel.GameObject;
        button.OnClick.AddListener(closer.DisableCanvs);
        panel.GameObject.AddComponent<AutoDisabler>().time = seconds;
        return panel.GameObject;
    }

    private static Text Label(GameObject parent, string name, string content, Vector2 anchor, Vector2 size, float fontSize, Color color)
    {
        var text = UiNode.Create(parent, name, anchor, Vector2.Zero, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
