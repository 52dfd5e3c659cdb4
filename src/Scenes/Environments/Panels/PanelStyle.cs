using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The common look of the in-mission screens: a dimmed screen, a rounded card, a title and big buttons.</summary>
public static class PanelStyle
{
    public static readonly Color Card = new(0.1f, 0.13f, 0.18f, 0.95f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Go = new(0.22f, 0.55f, 0.3f);
    public static readonly Color Neutral = new(0.25f, 0.33f, 0.45f);
    public static readonly Color Warn = new(0.65f, 0.25f, 0.2f);

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A screen at a sort order, dimmed behind, with a card of a size and a title at its top; starts hidden.</summary>
    public static GameObject Screen(string name, int sortOrder, Vector2 cardSize, string zh, string en, Color titleColor, out GameObject card)
    {
        var canvas = UiKit.Canvas(name, sortOrder);
        UiKit.Backdrop(canvas, "Dim", new Color(0, 0, 0, 0.6f));
        var image = UiKit.Panel(canvas, "Card", centre, Vector2.Zero, cardSize, Card, Sprites.Rounded);
        image.Type = ImageType.Sliced;
        card = image.GameObject;
        UiKit.Label(card, "Title", LanguageManager.Pick(zh, en), new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(cardSize.X - 40, 80), 54, titleColor, bold: true);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>A wide button on a card; <paramref name="slot"/> places it left (-1), centre (0) or right (1) on the bottom row.</summary>
    public static Button RowButton(GameObject card, string name, string zh, string en, float slot, Color color, Action? onClick = null, float y = 70)
    {
        var button = UiKit.Button(card, name, LanguageManager.Pick(zh, en), new Vector2(0.5f, 0f), new Vector2(slot * 230, y), new Vector2(210, 76), color, onClick, 28, Sprites.Rounded);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        return button;
    }
}
