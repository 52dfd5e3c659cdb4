using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// The settings card both settings panels show: a title, a close button, three columns of titled sections
/// (Game and Sound, Controls, Display) and a footer strip. Panels add their rows to the sections; the rows
/// both panels share come from <see cref="SharedSettingsRows"/>.
/// </summary>
public sealed class SettingsLayout
{
    /// <summary>Canvas units of the card; it shrinks to fit a narrower window.</summary>
    public static readonly Vector2 CardSize = new(1240, 660);

    private const float Margin = 28, ColumnGap = 24, ColumnsTop = 96, FooterHeight = 64;

    private static readonly Vector2 centre = new(0.5f, 0.5f), topLeft = new(0f, 1f);

    private readonly Action? click;

    private SettingsLayout(GameObject root, GameObject card, Action? click)
    {
        Root = root;
        Card = card;
        this.click = click;
        var columns = Enumerable.Range(0, 3).Select(AddColumn).ToArray();
        Game = columns[0].Add("Game", "游戏", "Game");
        Sound = columns[0].Add("Sound", "音频", "Sound");
        Controls = columns[1].Add("Controls", "操作", "Controls");
        Display = columns[2].Add("Display", "显示", "Display");
        Close = UiKit.Button(card, "Close", "X", Vector2.One, new Vector2(-44, -42), new Vector2(56, 56), SettingsLook.Close, click, 28, Sprites.Disc);
        Footer = UiKit.Node(card, "Footer", new Vector2(0.5f, 0f), new Vector2(0, FooterHeight / 2 + 8), new Vector2(CardSize.X - 2 * Margin, FooterHeight)).GameObject;
    }

    /// <summary>The dimmed screen behind the card; it takes every pointer, so nothing under the panel reacts.</summary>
    public GameObject Root { get; }

    public GameObject Card { get; }

    public SettingsSection Game { get; }
    public SettingsSection Controls { get; }
    public SettingsSection Display { get; }
    public SettingsSection Sound { get; }

    /// <summary>The close button in the card's top-right corner; the panel binds it.</summary>
    public Button Close { get; }

    /// <summary>A strip along the card's bottom for lines that belong to no section.</summary>
    public GameObject Footer { get; }

    /// <summary>
    /// Builds the card under <paramref name="parent"/> (a canvas or a full-screen object), left active;
    /// <paramref name="click"/> runs on every tap of a button the layout makes, such as the menu's click sound.
    /// </summary>
    public static SettingsLayout Build(GameObject parent, string name, Action? click = null)
    {
        var root = UiKit.Backdrop(parent, name, Color.Black.WithAlpha(0.62f)).GameObject;
        var edge = SettingsLook.Frame(root, "Card", centre, Vector2.Zero, CardSize, SettingsLook.Edge);
        edge.GameObject.AddComponent<FitInParent>();
        var card = SettingsLook.Frame(edge.GameObject, "Fill", centre, Vector2.Zero, CardSize - new Vector2(4, 4), SettingsLook.Card).GameObject;
        SettingsLook.Label(card, "Title", "设置", "Settings", new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(CardSize.X - 160, 56),
            SettingsLook.TitleSize, SettingsLook.Title, TextAnchor.MiddleCenter, bold: true);
        UiKit.Panel(card, "TitleRule", new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(CardSize.X - 2 * Margin, 2), SettingsLook.Rule).RaycastTarget = false;
        return new SettingsLayout(root, card, click);
    }

    private SettingsColumn AddColumn(int index)
    {
        var width = (CardSize.X - 2 * Margin - 2 * ColumnGap) / 3;
        var height = CardSize.Y - ColumnsTop - FooterHeight - 8;
        var position = new Vector2(Margin + index * (width + ColumnGap) + width / 2, -ColumnsTop - height / 2);
        return new SettingsColumn(UiKit.Node(Card, $"Column{index + 1}", topLeft, position, new Vector2(width, height)), click);
    }
}
