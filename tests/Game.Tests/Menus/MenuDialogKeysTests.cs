/*
 * Works the main menu's dialogs with MenuKeys and follows the focus: into the dialog when it
 * opens, and back to its button when Esc closes it. The other tests go through dialogs where a
 * wrong key would cost something: quitting, the cash video and the unlock offer. A name passed to
 * Press is the widget that must hold the focus afterwards.
 */
using TriFront.Engine.Core;
using TriFront.Game.Menus;
using static TriFront.Game.Tests.Menus.MenuKeys;

namespace TriFront.Game.Tests.Menus;

/// <summary>The main menu's dialogs under the keys: where the focus starts, what Enter and Esc do, where the focus returns.</summary>
public class MenuDialogKeysTests
{
    /// <summary>
    /// The exit and log-out questions start on No, so a hasty Enter does no harm, while the
    /// free-cash offers start on Yes. The log-out button needs a channel file that turns it on.
    /// </summary>
    [Theory]
    [InlineData("BtnExit", "ExitPanel", "No", null)]
    [InlineData("BtnLogout", "LogoutPanel", "No", "{\"logout\": true}")]
    [InlineData("BtnFreeCash", "GetCoinsPanel", "Yes", null)]
    [InlineData("BtnAddCash", "CoinScreen", "Yes", null)]
    [InlineData("BtnSetting", "SettingPanel", "SliderMusic", null)]
    [InlineData("BtnQuickPlay", "LevelPanel", "PoolMission1", null)]
    [InlineData("BtnSignIn", "GroupView", "TopSixItem", null)]
    public void A_dialog_opened_with_the_mouse_takes_the_focus_and_esc_closes_it_back_to_its_button(string opener, string dialog, string firstFocus, string? channel)
    {
        // A first run opens Pool's first mission.
        using var menu = new MenuKit(channel, ("PoolEnvProgress", 1));
        var keys = new MenuKeys(menu.Game);
        menu.Tap(opener);
        // Leaves the dialog time to open and take the focus; the same wait after Esc lets the
        // focus travel back.
        menu.Game.Frames(30);
        Assert.True(firstFocus == keys.Focused, $"{dialog} opened with the focus on {keys.Focused ?? "nothing"}");
        // The focus moves even for a mouse player, but its frame has to stay hidden until a key is
        // used.
        Assert.False(keys.Focus.ShowsHighlight, "the focus frame showed up although the player uses the mouse");

        keys.Press(Cancel);
        menu.Game.Frames(30);
        Assert.True(GameObject.Find(dialog) == null, $"Esc left {dialog} open");
        Assert.True(opener == keys.Focused, $"after {dialog} closed the focus was on {keys.Focused ?? "nothing"}, not back on {opener}");
        Assert.False(menu.Game.World.QuitRequested, "Esc on a dialog quit the game");
    }

    private static MenuPanel MenuPanelOf(MenuKit menu) => menu.Game.Find("MainPanel").GetComponent<MenuPanel>()!;

    [Fact]
    public void Esc_on_the_main_menu_asks_to_quit_and_enter_on_the_question_stays()
    {
        using var menu = new MenuKit();
        var keys = new MenuKeys(menu.Game);
        keys.Press([Cancel], "No");
        Assert.True(MenuPanelOf(menu).exitPanel!.GameObject.ActiveSelf, "Esc on the main menu did not ask to quit");
        keys.Press(Submit);
        Assert.False(MenuPanelOf(menu).exitPanel!.GameObject.ActiveSelf, "Enter on the exit question did not close it");
        Assert.False(menu.Game.World.QuitRequested, "Enter on a freshly opened exit question quit the game");

        // The question opens on No again, so one step to the right is needed to reach Yes.
        keys.Press([Cancel, Right], "Yes");
        keys.Press(Submit);
        Assert.True(menu.Game.Moments.Contains(TriFront.Platform.Ads.AdMoment.Quit), "Enter on Quit did not quit");
    }

    [Fact]
    public void Esc_closes_the_video_and_pays_nothing()
    {
        using var menu = new MenuKit(("currentCash", 100));
        var keys = new MenuKeys(menu.Game);
        menu.Tap("BtnAddCash");
        // The offer opens on Yes, so a single Enter starts the video, whose focus is on its close
        // button.
        keys.Press([Submit], "Close");
        keys.Press(Cancel);
        // Lets time run on after the closing, so that a reward paid late would show in the cash.
        menu.Game.Seconds(6f);
        Assert.Equal(100, menu.Store.GetInt("currentCash"));
        Assert.False(menu.Manager.CoinScreen!.ActiveSelf, "the free-cash offer stayed open after the video was closed");
        Assert.Equal("BtnAddCash", keys.Focused);
    }

    [Fact]
    public void Enter_on_a_locked_mission_offers_the_unlock_and_esc_turns_it_down()
    {
        using var menu = new MenuKit(("PoolEnvProgress", 1));
        var keys = new MenuKeys(menu.Game);
        keys.Press([Submit], "Env1");
        // With progress 1 the list opens on Mission1, and one step to the right reaches Mission2,
        // the first locked one.
        keys.Press([Submit, Right], "Mission2");
        keys.Press([Submit], "Yes");
        Assert.True(menu.Manager.UnLockScreen!.ActiveSelf, "Enter on a locked mission did not offer to unlock it");
        keys.Press([Cancel], "Mission2");
        Assert.False(menu.Manager.UnLockScreen.ActiveSelf, "Esc left the unlock offer open");
        // Turning the offer down must leave the progress at 1, with Mission2 still locked.
        Assert.Equal(1, menu.Store.GetInt("PoolEnvProgress"));
        // Each further Esc goes back one level and puts the focus on the button that led there.
        keys.Press([Cancel], "Env1");
        keys.Press([Cancel], "BtnCampaign");
    }
}
