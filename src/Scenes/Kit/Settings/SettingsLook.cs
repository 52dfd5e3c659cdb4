using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>The one look of the settings panels, in the menu and in a mission alike.</summary>
public static class SettingsLook
{
    public static readonly Color Card = new(0.1f, 0.13f, 0.18f, 0.97f);
    public static readonly Color Edge = new(0.32f, 0.4f, 0.52f);
    public static readonly Color Title = new(1f, 0.82f, 0.3f);
    public static readonly Color SectionTitle = new(0.55f, 0.78f, 1f);
    public static readonly Color Rule = new(0.3f, 0.38f, 0.5f);
    public static readonly Color Caption = new(0.85f, 0.88f, 0.92f);
    public static readonly Color Option = new(0.25f, 0.33f, 0.45f);
    public static readonly Color Mark = new(1f, 0.82f, 0.3f);
    public static readonly Color Track = new(0.2f, 0.24f, 0.3f);
    public static readonly Color Close = new(0.65f, 0.25f, 0.2f);

    public const float TitleSize = 34, SectionTitleSize = 24, CaptionSize = 20, OptionSize = 17;

    /// <summary>A label in the language in force that follows a change of language while it is shown.</summary>
    public static Text Label(GameObject parent, string name, string zh, string en, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false) =>
        UiKit.Label(parent, name, zh, en, anchor, position, size, fontSize, color, alignment, bold);

    /// <summary>A rounded button with a caption in both languages.</summary>
    public static Button Button(GameObject parent, string name, string zh, string en, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, float fontSize = OptionSize)
    {
        var button = UiKit.Button(parent, name, "", anchor, position, size, background, sprite: Sprites.Rounded);
        ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
        Label(button.GameObject, "Caption", zh, en, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(8, 0), fontSize, Color.White, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A rounded rectangle that takes no pointer.</summary>
    public static Image Frame(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var frame = UiKit.Panel(parent, name, anchor, position, size, color, Sprites.Rounded);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        return frame;
    }
}
