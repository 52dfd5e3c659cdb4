/*
 * Builds the on-screen part of the desktop test: one canvas holding one panel, with the texts,
 * fills, button and slider below it. Build makes the panel and passes it to the helpers, which
 * place their parts by offsets from its centre. Element creates each object under the canvas,
 * setting parent and rectangle before the caller adds anything visible. The class keeps no state,
 * so a part is reached afterwards only through the scene's objects.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Desktop.TestScene;

/// <summary>The test scene's canvas: English and Chinese texts, part-filled images, a sliced panel, a button and a slider.</summary>
public static class DesktopTestCanvas
{
    /// <summary>Builds the canvas into the scene under construction.</summary>
    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Hangs from the canvas's top left corner. With a centred pivot, 230 - 420 / 2 and 200 -
        // 360 / 2 both leave a margin of 20, so a change of size needs a new position too.
        var panel = Element("Panel", canvas, new Vector2(0, 1), new Vector2(230, -200), new Vector2(420, 360));
        var frame = panel.AddComponent<Image>();
        frame.Sprite = new Sprite(ProceduralTextures.Tiles("DesktopTest panel", 32, 1, new Color(0.1f, 0.12f, 0.18f, 0.85f), new Color(0.9f, 0.75f, 0.3f), 3),
            border: new Vector4(6, 6, 6, 6));
        // Slicing keeps the 6-wide border at its own thickness while the middle stretches to the
        // panel's size.
        frame.Type = ImageType.Sliced;
        panel.AddComponent<CanvasGroup>().Alpha = 0.95f;

        Label(panel, "Title", "TriFront desktop test", new Vector2(0, 140), 30, bold: true);
        Label(panel, "Chinese", "开始游戏 恭喜获得5000积分！", new Vector2(0, 95), 26, bold: false);
        BuildFills(panel);
        BuildButton(panel);
        BuildSlider(panel);
    }

    /// <summary>
    /// Covers two ways of part-filling: a plain colour cut along a line and a sprite cut by angle.
    /// At 0.6 the bar shows 180 of its 300 units and the dial 216 of 360 degrees.
    /// </summary>
    private static void BuildFills(GameObject panel)
    {
        var bar = Element("Health bar", panel, new Vector2(0.5f, 0.5f), new Vector2(-40, 35), new Vector2(300, 26)).AddComponent<Image>();
        bar.Color = new Color(0.2f, 0.85f, 0.3f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        var dial = Element("Reload dial", panel, new Vector2(0.5f, 0.5f), new Vector2(160, 35), new Vector2(56, 56)).AddComponent<Image>();
        dial.Sprite = new Sprite(ProceduralTextures.Circle("DesktopTest dial", 64, Color.White, 0.05f));
        dial.Color = new Color(1f, 0.6f, 0.2f);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0.6f;
    }

    private static void BuildButton(GameObject panel)
    {
        var go = Element("Start button", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(260, 60));
        go.AddComponent<Image>().Color = new Color(0.85f, 0.3f, 0.2f);
        go.AddComponent<Button>();
        Label(go, "Label", "开始游戏 Start", Vector2.Zero, 28, bold: false);
    }

    /// <summary>
    /// The fill and handle are built first because the slider is then given their components to
    /// drive.
    /// </summary>
    private static void BuildSlider(GameObject panel)
    {
        var go = Element("Volume slider", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(300, 20));
        go.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.35f);
        // Starts with no size; its extent is left to the slider, which receives it as FillRect.
        var fill = Element("Fill", go, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Color = new Color(0.3f, 0.6f, 1f);
        var handle = Element("Handle", go, Vector2.Zero, Vector2.Zero, new Vector2(24, 16));
        handle.AddComponent<Image>().Color = Color.White;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.TargetGraphic = handle.GetComponent<Image>();
        slider.Value = 0.7f;
    }

    private static void Label(GameObject parent, string name, string content, Vector2 position, float size, bool bold)
    {
        var text = Element(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(400, size * 1.4f)).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = TextAnchor.MiddleCenter;
        // Keeps the text out of pointer hits. The button's label is 400 wide on a 260 wide button,
        // so it would otherwise catch the pointer over and beside it.
        text.RaycastTarget = false;
    }

    /// <summary>A child with a rectangle anchored at one point of its parent.</summary>
    private static GameObject Element(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(name, parent.GameObject, anchor, position, size);

    private static GameObject Element(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = go.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax) = (anchor, anchor);
        rect.AnchoredPosition = position;
        // Both anchors are the same point, so this is the full size and does not stretch with the
        // parent.
        rect.SizeDelta = size;
        return go;
    }
}
