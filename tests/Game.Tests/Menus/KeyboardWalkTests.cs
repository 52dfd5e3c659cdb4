/*
 * Plays through the menus with MenuKeys alone, on a keyboard and on a gamepad. A name given after
 * the keys is the widget on which the focus must end up. The long test is a single journey in
 * which each step starts from the focus the last one left, so moving a button can break steps far
 * below it. The second test checks which mission has the focus when a mission list opens.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using static TriFront.Game.Tests.Menus.MenuKeys;

namespace TriFront.Game.Tests.Menus;

/// <summary>The menus walked without a pointer, from the start screen of a fresh game.</summary>
public class KeyboardWalkTests
{
    /// <summary>How the device reaches the settings gear from the campaign button: Shift+Tab twice on a keyboard; a gamepad has only its D-pad.</summary>
    public static TheoryData<string, string[]> Devices => new()
    {
        { "keyboard", [Previous, Previous] },
        { "gamepad", [Right, Right] },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_player_without_a_mouse_plays_mission_one_goes_home_buys_a_weapon_and_changes_settings(string device, string[] toTheGear)
    {
        // Boot without a scene name begins ahead of the main menu, which is why the test waits for
        // that scene before it presses anything.
        var game = new GameKit().Boot();
        var keys = new MenuKeys(game);
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 4f, $"the main menu ({device})");
        game.Frames(1);
        Assert.Equal("BtnCampaign", keys.Focused);

        keys.Press([Submit], "Env1");
        keys.Press([Submit], "Mission1");
        keys.Press(Submit);
        game.RunUntil(() => game.SceneName == "1_scifi1", 10f, "mission 1:1 loading after Enter on its button");
        game.Frames(2);
        // Any key closes the tutorial, and closing it is all that key does.
        keys.Press(Submit);
        Assert.True(GameObject.Find("TutorialScreen") == null, "Enter did not close the tutorial");
        // With the tutorial closed no widget may hold the focus, or the next keys would work a
        // menu instead of the mission.
        Assert.Null(keys.Focused);
        // Esc and the pad's Start both pause.
        keys.Press([Pause], "BtnResume");
        Assert.True(game.Find("PausePanel").ActiveSelf && TriFront.Engine.Timing.Time.TimeScale == 0f, "Esc did not pause the mission");
        keys.Press([Left, Left, Left], "BtnHome");
        keys.Press(Submit);
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 10f, "the main menu after Home on the pause panel");
        game.Frames(1);

        // Sets the cash outright, so the sum left after buying does not depend on what mission one
        // paid.
        game.World.Settings.SetInt("currentCash", 50000);
        var price = WeaponCatalog.Weapons[3].Price;
        keys.Press([Down, Down], "BtnStore");
        keys.Press([Submit], "Entry0");
        keys.Press([Down, Down, Down], "Entry3");
        keys.Press([Submit, Right], "BtnBuy");
        keys.Press(Submit);
        Assert.True(WeaponCatalog.IsOwned(3), $"Enter on BUY did not buy {WeaponCatalog.Weapons[3].NameEn} ({device})");
        Assert.Equal(50000 - price, game.World.Settings.GetInt("currentCash"));
        Assert.True(keys.Focused == "SelectBtn", $"the focus went to {keys.Focused} when BUY turned into SELECT");
        keys.Press([Cancel], "BtnStore");

        keys.Press([Up, Up], "BtnCampaign");
        keys.Press(toTheGear, "BtnSetting");
        keys.Press([Submit], "SliderMusic");
        keys.Press(Left, Left);
        // The fallback of 1 differs from the expected 0.8, so a slider that moved without storing
        // its value fails here.
        Assert.Equal(0.8f, game.World.Settings.GetFloat("DitieMusic", 1f), 3);
        keys.Press([Up, Up], "AimAssistOff");
        keys.Press([Up], "OnButton");
        keys.Press([Right], "OffButton");
        keys.Press(Submit);
        Assert.Equal(0, game.World.Settings.GetInt("isAutoFire"));
        keys.Press([Cancel], "BtnSetting");
        Assert.True(GameObject.Find("SettingPanel") == null, "Esc left the settings open");
    }

    [Theory]
    [InlineData(1, 1, "Mission1")]
    [InlineData(1, 4, "Mission4")]
    [InlineData(2, 12, "Mission10")]
    [InlineData(3, 0, "Mission1")]
    public void The_mission_list_opens_on_the_newest_mission_open(int environment, int progress, string expected)
    {
        using var menu = new MenuKit((EnvironmentProgress.KeyOf(environment)!, progress));
        var keys = new MenuKeys(menu.Game);
        keys.Press([Submit], "Env1");
        // The focus starts on Env1, so environment 3 takes two steps to the right and environment
        // 1 takes none.
        for (var e = 1; e < environment; e++) keys.Press(Right);
        // Progress 4 leads to Mission4. Progress 12 runs past the ten missions and stops at
        // Mission10, and progress 0 still gives Mission1.
        keys.Press([Submit], expected);
    }
}
