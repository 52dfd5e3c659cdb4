using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Scenes.Kit;

/// <summary>Small builders for canvases and widgets, so scene code reads as a layout.</summary>
public static class UiKit
{
    /// <summary>Makes a screen or panel walkable by keys and gamepad: where the focus starts and what Cancel presses.</summary>
    public static FocusGroup Focus(GameObject panel, Selectable? first = null, Button? back = null)
    {
        var group = panel.AddComponent<FocusGroup>();
        group.DefaultFocus = first;
        group.BackControl = back;
        return group;
    }

    /// <summary>
    /// Canvas units every screen of the game is laid out to fit, from 5:4 to 21:9 and at any UI scale: the
    /// scaling never leaves a canvas less room than this.
    /// </summary>
    public static readonly Vector2 LayoutRoom = new(1024, 640);

    /// <summary>A full-screen canvas at a sort order.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MinimumSize = LayoutRoom;
        return go;
    }

    /// <summary>An empty layout object under a parent, anchored at a point with a size.</summary>
    public static RectTransform Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiNode.Create(parent, name, anchor, position, size);

    /// <summary>A layout object that covers its parent.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A coloured (optionally textured) rectangle.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Node(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A rectangle that covers its parent, such as a dimming backdrop.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A label in the language in force that follows a change of language while it is shown.</summary>
    public static Text Label(GameObject parent, string name, string zh, string en, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Label(parent, name, LanguageManager.Pick(zh, en), anchor, position, size, fontSize, color, alignment, bold);
        var language = text.GameObject.AddComponent<LanguageTextComponent>();
        language.mText = text;
        language.ChineseText = zh;
        language.EnglishText = en;
        return text;
    }

    /// <summary>A label worded for the last device used (keyboard and mouse, gamepad, touch), in the language in force.</summary>
    public static Text HintLabel(GameObject parent, string name, (string Zh, string En)[] wordings, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(parent, name, "", anchor, position, size, fontSize, color, alignment);
        var hint = text.GameObject.AddComponent<DeviceHintText>();
        hint.target = text;
        hint.wordings = wordings;
        return text;
    }

    /// <summary>A text label; it takes no pointer so it never blocks the widget under it.</summary>
    public static Text Label(GameObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Node(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a background and a centred caption; the click runs the action.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, Action? onClick = null, float fontSize = 26, Sprite? sprite = null)
    {
        var image = Panel(parent, name, anchor, position, size, Color.White, sprite);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.NormalColor = background;
        button.PressedColor = Color.Lerp(background, Color.Black, 0.3f);
        button.DisabledColor = Color.Lerp(background, Color.Gray, 0.6f).WithAlpha(0.6f);
        if (caption.Length > 0) Label(image.GameObject, "Caption", caption, new(0.5f, 0.5f), Vector2.Zero, size, fontSize, bold: true);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal bar whose fill amount shows a fraction.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color back, Color fill, float amount = 0f)
    {
        Panel(parent, name + "Back", anchor, position, size, back);
        var bar = Panel(parent, name, anchor, position, size - new Vector2(6, 6), fill, Sprites.White);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A left-to-right slider with a track, a fill and a handle.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min, float max, float value, Color track, Color fill)
    {
        var background = Panel(parent, name, anchor, position, size, track);
        var slider = background.GameObject.AddComponent<Slider>();
        var fillImage = Panel(background.GameObject, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, fill);
        fillImage.RaycastTarget = false;
        var fillRect = fillImage.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.Pivot = new Vector2(0, 0.5f);
        var handle = Panel(background.GameObject, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.4f, size.Y * 1.4f), Color.White, Sprites.Disc);
        handle.RaycastTarget = false;
        slider.FillRect = fillRect;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.TargetGraphic = background;
        slider.NormalColor = track;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
