/*
 * Lays out the menu's main panel and fills the controllers' fields with the controls it creates.
 * Build goes through one helper per area; each places its controls at fixed offsets from an
 * anchor, then attaches a handler or stores the control in the manager or the menu panel. The
 * settings gear hangs on the canvas instead of the panel, so the campaign and store handlers
 * switch it off themselves. The progress card takes its pictures from EnvironmentPicture, which
 * may have drawn them ahead.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The main panel: title, cash, auto-fire switch, the menu's buttons, campaign progress and the model's drag area.</summary>
public static class MainPanelView
{
    /// <summary>
    /// Anchors are shares of the parent with y pointing up, so offsets from the top ones are
    /// negative in y to go down, and offsets from the right one negative in x to go left.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    // Canvas units the model's drag area keeps clear of the progress card (bottom) and the chips (top).
    private const float DragAreaBottom = 160f, DragAreaTopGap = 165f;

    public static void Build(MenuParts parts)
    {
        var panel = parts.PanelMenu.GameObject;
        var manager = parts.Manager;
        manager.mmPanel = panel;
        BuildModelDrag(panel, parts);
        UiKit.Label(panel, "Title", "TRIFRONT", TopLeft, new Vector2(250, -78), new Vector2(470, 90), 70, MenuArt.Gold, bold: true);
        Label(panel, "Tagline", "三大战区 · 三十个任务", "Three fronts · thirty missions", TopLeft, new Vector2(250, -132), new Vector2(470, 36), 22, MenuArt.Muted);
        BuildButtons(panel, parts);
        BuildCash(panel, parts);
        BuildAutoFire(panel, manager);
        BuildProgress(panel, manager);
        // A child of the canvas, so hiding the panel leaves the gear on screen; the manager keeps
        // its object so that handlers can hide it too.
        var gear = IconButton(parts.Canvas, "BtnSetting", MenuIcons.Gear, TopRight, new Vector2(-68, -50), 66, MenuArt.Steel, manager.BtnSettingOn);
        manager.btnSetting = gear.GameObject;
        parts.PanelMenu.settingBtn = gear;
    }

    private static void BuildButtons(GameObject panel, MenuParts parts)
    {
        var manager = parts.Manager;
        var menu = parts.PanelMenu;
        // Kept in a local because the Focus call at the end needs it; that call also reads
        // menu.exitBtn, so both buttons must exist by then.
        var campaign = Button(panel, "BtnCampaign", "战役", "Campaign", Left, new Vector2(250, 92), new Vector2(420, 100), MenuArt.Accent, () =>
        {
            manager.BtnPlayOn();
            // Looked up at the click, not now: Build stores the gear only after this handler has
            // been made.
            manager.btnSetting?.SetActive(false);
        }, 40, MenuIcons.Play);
        // No click handler is attached here; the button is only handed to the menu panel, as are
        // the free cash, exit and log out buttons below.
        menu.playBtn = Button(panel, "BtnQuickPlay", "快速游戏 · 泳池", "Quick play · Pool", Left, new Vector2(250, -20), new Vector2(420, 80), MenuArt.Steel, fontSize: 28, icon: MenuIcons.Star);
        menu.shopBtn = Button(panel, "BtnStore", "武器商店", "Weapon store", Left, new Vector2(250, -116), new Vector2(420, 80), MenuArt.Teal, () =>
        {
            manager.BtnStoreOn();
            manager.btnSetting?.SetActive(false);
        }, 28, MenuIcons.Bag);
        menu.getCashBtn = SmallButton(panel, "BtnFreeCash", MenuIcons.Video, "免费现金", "Free cash", 85, new Color(0.75f, 0.55f, 0.12f));
        // The sign-in panel is built now, along with the menu, and Show is bound to that one
        // instance, so each click opens the same panel instead of building another.
        SmallButton(panel, "BtnSignIn", MenuIcons.Calendar, "每日签到", "Sign in", 195, new Color(0.45f, 0.3f, 0.7f)).OnClick.AddListener(SignIn.SignInPanelBuilder.Build().Show);
        menu.exitBtn = SmallButton(panel, "BtnExit", MenuIcons.Power, "退出", "Exit", 305, MenuArt.Danger);
        menu.logoutBtn = SmallButton(panel, "BtnLogout", MenuIcons.Logout, "注销", "Log out", 415, MenuArt.Steel);
        // The whole canvas is the main screen's group, so the settings gear beside the panel is walkable too; Cancel asks to quit.
        UiKit.Focus(parts.Canvas, campaign, menu.exitBtn);
    }

    /// <summary>
    /// Adds one button of the bottom row. The callers step x by 110 (85, 195, 305, 415), which
    /// leaves 24 units between buttons 86 wide and lets the captions, 110 wide, meet without
    /// overlapping.
    /// </summary>
    private static Button SmallButton(GameObject panel, string name, Sprite icon, string zh, string en, float x, Color color)
    {
        var button = IconButton(panel, name, icon, Left, new Vector2(x, -222), 86, color);
        // Under the button, so a button the channel hides takes its caption along.
        Label(button.GameObject, name + "Label", zh, en, Centre, new Vector2(0, -60), new Vector2(110, 30), 19, MenuArt.Muted);
        return button;
    }

    private static void BuildCash(GameObject panel, MenuParts parts)
    {
        var pill = Card(panel, "CashPill", TopRight, new Vector2(-260, -50), new Vector2(250, 62), MenuArt.Ink.WithAlpha(0.9f)).GameObject;
        Icon(pill, "Coin", MenuIcons.Coin, Centre, new Vector2(-92, 0), new Vector2(40, 40), MenuArt.Gold);
        var cash = UiKit.Label(pill, "Cash", "0", Centre, new Vector2(-2, 0), new Vector2(130, 50), 30, Color.White, TextAnchor.MiddleLeft, bold: true);
        // Manager and menu panel share this one label, so a cash amount written through either
        // field shows in the same place.
        parts.Manager.currentTextTM1 = cash;
        parts.PanelMenu.cashText = cash;
        IconButton(pill, "BtnAddCash", MenuIcons.Plus, Centre, new Vector2(94, 0), 46, MenuArt.Accent, parts.Manager.CashScreenOn);
    }

    private static void BuildAutoFire(GameObject panel, Game.Menus.MainMenuManager manager)
    {
        var chip = Card(panel, "AutoFireChip", TopRight, new Vector2(-285, -124), new Vector2(300, 62), MenuArt.Ink.WithAlpha(0.9f)).GameObject;
        Icon(chip, "Crosshair", MenuIcons.Crosshair, Centre, new Vector2(-118, 0), new Vector2(36, 36), MenuArt.Accent);
        Label(chip, "Label", "自动开火", "Auto-fire", Centre, new Vector2(-22, 0), new Vector2(140, 50), 24, Color.White, TextAnchor.MiddleLeft);
        manager.btnAutoFire = Switch(chip, "BtnAutoFire", Centre, new Vector2(92, 0), manager.BtnOnAutoFireClick);
    }

    private static void BuildProgress(GameObject panel, Game.Menus.MainMenuManager manager)
    {
        // Narrow enough to stay clear of the small buttons on the left on the narrowest canvas.
        var card = Card(panel, "CampaignProgress", new Vector2(1f, 0f), new Vector2(-290, 84), new Vector2(540, 128), MenuArt.Ink.WithAlpha(0.88f)).GameObject;
        Label(card, "Heading", "战役进度", "Campaign progress", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(500, 28), 19, MenuArt.Muted);
        var counters = new Text[3];
        // The loop counts from 0 for names and counters, while environments are numbered from 1,
        // hence e + 1 for the picture and the object names.
        for (var e = 0; e < 3; e++)
        {
            var (zh, en) = CampaignViews.EnvironmentNames[e];
            // Column centres lie 180 apart around the card's middle: -180, 0 and 180. The picture
            // sits 50 left of its centre, the name and counter 36 right.
            var x = (e - 1) * 180f;
            var picture = Rounded(card, $"Picture{e + 1}", Centre, new Vector2(x - 50, -12), new Vector2(56, 56), Color.White);
            // Returns the kept picture if the preparation steps have already drawn it; otherwise
            // the whole drawing runs here and holds up the menu's build.
            picture.Sprite = EnvironmentPicture.For(e + 1);
            picture.Type = ImageType.Simple;
            picture.RaycastTarget = false;
            Label(card, $"Name{e + 1}", zh, en, Centre, new Vector2(x + 36, 4), new Vector2(100, 28), 20, MenuArt.Muted, TextAnchor.MiddleLeft);
            counters[e] = UiKit.Label(card, $"Counter{e + 1}", "0/10", Centre, new Vector2(x + 36, -28), new Vector2(100, 36), 30, Color.White, TextAnchor.MiddleLeft, bold: true);
        }
        (manager.P_ProgressionCounter1, manager.T_ProgressionCounter1, manager.F_ProgressionCounter1) = (counters[0], counters[1], counters[2]);
    }

    private static void BuildModelDrag(GameObject panel, MenuParts parts)
    {
        // Between the cash and auto-fire chips above and the progress card below, at any height of the screen.
        var area = UiKit.Node(panel, "ModelDragArea", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Together the two anchors span the right half of the panel at its full height, so the
        // area follows the screen's size.
        area.AnchorMin = new Vector2(0.5f, 0f);
        area.AnchorMax = Vector2.One;
        // With stretched anchors the size is relative to the parent: the height is the panel's
        // less 325, so a panel 1080 high gives an area of 755.
        area.SizeDelta = new Vector2(0, -(DragAreaBottom + DragAreaTopGap));
        // Moves the area by half the difference of the two margins, (160 - 165) / 2 = -2.5, so
        // that 160 units stay free below and 165 above instead of 162.5 at each end.
        area.AnchoredPosition = new Vector2(0, (DragAreaBottom - DragAreaTopGap) / 2);
        area.GameObject.AddComponent<PointerArea>().OnDrag.AddListener(_ => parts.Model.Drag());
        // Three quarters across is the middle of the drag area's half.
        UiKit.HintLabel(panel, "DragHint", HintWordings.TurnWeapon, new Vector2(0.75f, 0.7f), Vector2.Zero, new Vector2(520, 28), 18, MenuArt.Muted);
    }
}
