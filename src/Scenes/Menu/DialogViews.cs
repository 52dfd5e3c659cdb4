/*
 * Builds the menu's dialogs and connects them to the menu panel, the menu manager or both. Each
 * dialog gets a card, a yes/no pair and a focus group whose Cancel presses no. The pair is then
 * either handed to a panel component on the dialog's root or wired straight to manager methods;
 * logout does both for yes. The settings and pool mission views are built elsewhere and only
 * stored here.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The dialogs over the menu: settings, exit, logout, and the two free-cash offers.</summary>
public static class DialogViews
{
    /// <summary>
    /// The menu panel's shopPanel must be set before this runs: BuildGetCoins copies it, and the
    /// line that links the shop back would throw on null.
    /// </summary>
    public static void Build(MenuParts parts)
    {
        var menu = parts.PanelMenu;
        menu.settingPanel = SettingsView.Build(parts);
        menu.exitPanel = BuildExit(parts);
        menu.logoutPanel = BuildLogout(parts);
        // Returns nothing to store on the menu panel, since this dialog is registered with the
        // manager alone.
        BuildCoinScreen(parts);
        menu.getCoinsPanel = BuildGetCoins(parts);
        // Must follow the assignment above, as it copies that value. The shop and the cash dialog
        // then each hold a reference to the other.
        menu.shopPanel!.getCoinsPanel = menu.getCoinsPanel;
        menu.levelPanel = PoolMissionsView.Build(parts);
    }

    private static ExitPanel BuildExit(MenuParts parts)
    {
        var (root, card) = Dialog(parts.Canvas, "ExitPanel", "退出游戏", "Quit the game", new Vector2(580, 320));
        Label(card, "Body", "确定要离开战场吗？", "Do you really want to leave the battlefield?", Centre, new Vector2(0, 10), new Vector2(500, 70), 25, Color.White);
        var (yes, no) = Answers(card, ("退出", "Quit"), ("留下", "Stay"), MenuArt.Danger, MenuIcons.Power);
        // Enter on a dialog that just opened must not quit: the focus starts on staying.
        UiKit.Focus(root, no, no);
        // No listeners are added here; the component is given both buttons instead. The menu panel
        // gets this component, the manager the root object.
        var exit = root.AddComponent<ExitPanel>();
        (exit.yesBtn, exit.noBtn) = (yes, no);
        parts.Manager.exitPanel = root;
        return exit;
    }

    private static LogoutPanel BuildLogout(MenuParts parts)
    {
        var (root, card) = Dialog(parts.Canvas, "LogoutPanel", "注销账号", "Log out", new Vector2(640, 340));
        Label(card, "Body", "注销后游戏将以新玩家身份重新开始。\n当前进度会在本机另存一份副本。", "Log out and start again as a new player?\nYour progress is kept in a copy on this computer.",
            Centre, new Vector2(0, 14), new Vector2(580, 90), 23, Color.White);
        var (yes, no) = Answers(card, ("注销", "Log out"), ("不", "Cancel"), MenuArt.Accent, MenuIcons.Logout);
        // As with quitting, both the starting focus and Cancel land on no, so a stray key press
        // can't log the player out.
        UiKit.Focus(root, no, no);
        // Once the player has confirmed, both confirmations close; the panel then reports the logout itself.
        yes.OnClick.AddListener(parts.Manager.ExitAndLogOff);
        // The yes button now has two users: the manager's listener added above and this panel,
        // which holds it as yesBtn.
        var logout = root.AddComponent<LogoutPanel>();
        (logout.yesBtn, logout.noBtn) = (yes, no);
        parts.Manager.logoutPanel = root;
        return logout;
    }

    private static void BuildCoinScreen(MenuParts parts)
    {
        var (root, card) = CashDialog(parts, "CoinScreen", ("免费现金", "Free cash"), ("观看一段短视频，立即获得 5000 现金。", "Watch a short video and get 5000 cash at once."));
        var (yes, no) = Answers(card, ("观看", "Watch"), ("以后再说", "Later"), MenuArt.Accent, MenuIcons.Video);
        UiKit.Focus(root, yes, no);
        // Both answers go directly to the manager, so this dialog needs no panel component of its
        // own.
        yes.OnClick.AddListener(parts.Manager.getCash);
        no.OnClick.AddListener(parts.Manager.CashOff);
        parts.Manager.CoinScreen = root;
    }

    private static GetCoinsPanel BuildGetCoins(MenuParts parts)
    {
        var (root, card) = CashDialog(parts, "GetCoinsPanel", ("领取现金", "Get cash"), ("完整观看视频，即可领取 5000 现金。", "Watch the whole video to collect 5000 cash."));
        var (yes, no) = Answers(card, ("观看", "Watch"), ("不", "Cancel"), MenuArt.Accent, MenuIcons.Video);
        UiKit.Focus(root, yes, no);
        // Unlike the coin screen, the answers are left to this component, which also gets the menu
        // and shop panels.
        var coins = root.AddComponent<GetCoinsPanel>();
        (coins.yesBtn, coins.noBtn, coins.menuPanel, coins.shopPanel) = (yes, no, parts.PanelMenu, parts.PanelMenu.shopPanel);
        return coins;
    }

    private static (GameObject Root, GameObject Card) CashDialog(MenuParts parts, string name, (string Zh, string En) title, (string Zh, string En) body)
    {
        var (root, card) = Dialog(parts.Canvas, name, title.Zh, title.En, new Vector2(600, 360));
        Icon(card, "Coin", MenuIcons.Coin, Centre, new Vector2(0, 48), new Vector2(76, 76), MenuArt.Gold);
        // Display text only: the figure is repeated in both callers' body texts, in two languages,
        // so a change of amount must touch them all. It reads the same in either language, hence
        // the single-text label.
        UiKit.Label(card, "Amount", "+5000", Centre, new Vector2(0, -8), new Vector2(300, 44), 36, MenuArt.Gold, bold: true);
        Label(card, "Body", body.Zh, body.En, Centre, new Vector2(0, -54), new Vector2(540, 40), 22, Color.White);
        return (root, card);
    }
}
