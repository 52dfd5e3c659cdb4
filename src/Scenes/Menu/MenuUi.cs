using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu;

/// <summary>The menu's widget builders: texts in both languages, rounded buttons with icons, cards and dialogs.</summary>
public static class MenuUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A label that shows the Chinese or the English text by the language.</summary>
    public static Text Label(GameObject parent, string name, string zh, string en, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        UiKit.Label(parent, name, zh, en, anchor, position, size, fontSize, color, alignment, bold);

    /// <summary>A rounded button with an optional icon before its caption; every click also clicks audibly.</summary>
    public static Button Button(GameObject parent, string name, string zh, string en, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, Action? onClick = null, float fontSize = 26, Sprite? icon = null)
    {
        var button = Plain(parent, name, anchor, position, size, background);
        var hasCaption = zh.Length + en.Length > 0;
        if (icon != null)
        {
            var side = MathF.Min(size.Y * 0.56f, 56f);
            var x = hasCaption ? -size.X / 2f + side * 0.6f + 18f : 0f;
            Icon(button.GameObject, "Icon", icon, Centre, new Vector2(x, 0), new Vector2(side, side), Color.White);
        }
        if (hasCaption)
        {
            var shift = icon == null ? 0f : size.Y * 0.3f;
            Label(button.GameObject, "Caption", zh, en, Centre, new Vector2(shift, 0), new Vector2(size.X - 2 * shift - 16, size.Y), fontSize, bold: true);
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A rounded button with a soft gloss and no content yet; the first child is the gloss.</summary>
    public static Button Plain(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color background)
    {
        var button = UiKit.Button(parent, name, "", anchor, position, size, background, sprite: Sprites.Rounded);
        ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
        var gloss = UiKit.Fill(button.GameObject, "Gloss");
        gloss.AnchorMin = new Vector2(0f, 0.5f);
        gloss.SizeDelta = new Vector2(-6, -4);
        gloss.AnchoredPosition = new Vector2(0, -2);
        var shine = gloss.GameObject.AddComponent<Image>();
        shine.Sprite = Sprites.Rounded;
        shine.Type = ImageType.Sliced;
        shine.Color = Color.White.WithAlpha(0.1f);
        shine.RaycastTarget = false;
        button.OnClick.AddListener(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(0));
        return button;
    }

    /// <summary>A square icon button.</summary>
    public static Button IconButton(GameObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float size, Color background, Action? onClick = null) =>
        Button(parent, name, "", "", anchor, position, new Vector2(size, size), background, onClick, icon: icon);

    /// <summary>A tinted icon that takes no pointer.</summary>
    public static Image Icon(GameObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size, Color tint)
    {
        var image = UiKit.Panel(parent, name, anchor, position, size, tint, icon);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A rounded card with a lighter edge; children go on the returned fill.</summary>
    public static Image Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var edge = Rounded(parent, name, anchor, position, size, MenuArt.PanelEdge);
        var inner = Rounded(edge.GameObject, "Fill", Centre, Vector2.Zero, size - new Vector2(4, 4), fill ?? MenuArt.Panel);
        inner.RaycastTarget = false;
        return inner;
    }

    /// <summary>A rounded rectangle of a colour.</summary>
    public static Image Rounded(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = UiKit.Panel(parent, name, anchor, position, size, color, Sprites.Rounded);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A full-screen page with the menu's backdrop; it catches every pointer so nothing below reacts.</summary>
    public static GameObject Page(GameObject parent, string name)
    {
        var page = UiKit.Backdrop(parent, name, Color.White);
        page.Sprite = MenuArt.PageBackdrop;
        return page.GameObject;
    }

    /// <summary>A dialog over a dimmed screen: the root to show and hide, and the card with its title to fill.</summary>
    public static (GameObject Root, GameObject Card) Dialog(GameObject parent, string name, string zh, string en, Vector2 size)
    {
        var root = UiKit.Backdrop(parent, name, Color.Black.WithAlpha(0.62f)).GameObject;
        var card = Card(root, "Card", Centre, Vector2.Zero, size).GameObject;
        Label(card, "Title", zh, en, new Vector2(0.5f, 1f), new Vector2(0, -42), new Vector2(size.X - 140, 50), 34, MenuArt.Gold, bold: true);
        UiKit.Panel(card, "TitleRule", new Vector2(0.5f, 1f), new Vector2(0, -76), new Vector2(size.X - 80, 2), MenuArt.PanelEdge).RaycastTarget = false;
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>A pair of answer buttons at the bottom of a dialog card: yes on the right, no on the left.</summary>
    public static (Button Yes, Button No) Answers(GameObject card, (string Zh, string En) yes, (string Zh, string En) no, Color yesColor, Sprite? yesIcon = null)
    {
        var bottom = new Vector2(0.5f, 0f);
        var noButton = Button(card, "No", no.Zh, no.En, bottom, new Vector2(-130, 60), new Vector2(220, 68), MenuArt.Steel);
        var yesButton = Button(card, "Yes", yes.Zh, yes.En, bottom, new Vector2(130, 60), new Vector2(220, 68), yesColor, icon: yesIcon);
        return (yesButton, noButton);
    }

    /// <summary>A close button in the top-right corner of a card.</summary>
    public static Button CloseButton(GameObject card, Action? onClick = null) =>
        IconButton(card, "Close", MenuIcons.Close, Vector2.One, new Vector2(-44, -42), 56, MenuArt.Danger, onClick);

    /// <summary>
    /// A mission button: its children are the number (0), the details (1: the mission's name, its reward and
    /// the won mark, filled by its <see cref="MissionTile"/>) and the lock cover (2), the order the mission
    /// lists rely on; the cover hides the details of a locked mission.
    /// </summary>
    public static GameObject MissionButton(GameObject parent, string name, int mission, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiKit.Button(parent, name, "", anchor, position, size, MenuArt.Steel, sprite: Sprites.Rounded);
        ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
        UiKit.Label(button.GameObject, "Number", mission.ToString(), Centre, new Vector2(0, size.Y * 0.22f), new Vector2(size.X, size.Y * 0.4f), size.Y * 0.3f, Color.White, bold: true);
        var details = UiKit.Node(button.GameObject, "Details", Centre, Vector2.Zero, size).GameObject;
        var tile = button.GameObject.AddComponent<MissionTile>();
        tile.missionName = UiKit.Label(details, "MissionName", "", Centre, new Vector2(0, -size.Y * 0.1f), new Vector2(size.X - 12, 26), 17, Color.White);
        // The coin leads the amount, both about the tile's middle.
        Icon(details, "RewardCoin", MenuIcons.Coin, Centre, new Vector2(-size.X * 0.2f, -size.Y * 0.32f), new Vector2(20, 20), MenuArt.Gold);
        tile.reward = UiKit.Label(details, "Reward", "", Centre, new Vector2(-size.X * 0.2f + 14 + 40, -size.Y * 0.32f), new Vector2(80, 26), 18, MenuArt.Gold, TextAnchor.MiddleLeft, bold: true);
        var won = Rounded(details, "WonMark", Vector2.One, new Vector2(-22, -22), new Vector2(32, 32), new Color(0.2f, 0.65f, 0.35f));
        won.RaycastTarget = false;
        Icon(won.GameObject, "Check", MenuIcons.Check, Centre, Vector2.Zero, new Vector2(24, 24), Color.White);
        won.GameObject.SetActive(false);
        tile.wonMark = won.GameObject;
        // Fully opaque: a wide number such as 10 would otherwise show beside the lock.
        var cover = Rounded(button.GameObject, "Lock", Centre, Vector2.Zero, size, new Color(0.08f, 0.1f, 0.15f));
        cover.RaycastTarget = false;
        Icon(cover.GameObject, "LockIcon", MenuIcons.Lock, Centre, new Vector2(0, 8), new Vector2(size.Y * 0.46f, size.Y * 0.46f), MenuArt.Gold);
        button.OnClick.AddListener(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(0));
        button.OnClick.AddListener(onClick);
        return button.GameObject;
    }

    /// <summary>An on/off switch: an image that shows one of the two switch pictures and takes clicks.</summary>
    public static Image Switch(GameObject parent, string name, Vector2 anchor, Vector2 position, Action onClick)
    {
        var image = UiKit.Panel(parent, name, anchor, position, new Vector2(96, 48), Color.White, MenuArt.OnOff[1]);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(1));
        button.OnClick.AddListener(onClick);
        return image;
    }
}
