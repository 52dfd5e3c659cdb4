/*
 * Checks that the hints on screen name the device the player used last: keys or mouse, gamepad, or
 * touch. Each test sends scripted input, runs at least a frame so that the game takes it in, and
 * only then reads the text by its object's name. The menu tests start through FirstRunMenu on a
 * new DataFolder, and the tutorial test enters a mission through MissionFixture.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Menus;

public class DeviceHintTests
{
    /// <summary>
    /// Language and stores are set before Boot, so the menu is built with them. The folder stays
    /// the caller's and has to outlive the game, since disposing it deletes the files.
    /// </summary>
    private static GameKit FirstRunMenu(DataFolder folder, SystemLanguage language)
    {
        var game = new GameKit();
        game.World.Device.Language = language;
        folder.OpenStores(game.World);
        game.Boot(SceneNames.MainMenu);
        game.Frames(2);
        return game;
    }

    private static string Hint(GameKit game, string name) => game.Find(name).GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(SystemLanguage.English, "Drag the weapon with the mouse to turn it", "Drag the weapon with the mouse or a finger to turn it", "Drag the weapon to turn it")]
    [InlineData(SystemLanguage.Chinese, "按住鼠标拖动武器即可旋转", "用鼠标或手指拖动武器即可旋转", "拖动武器即可旋转")]
    public void The_menu_hint_follows_a_key_then_a_pad_button_then_a_touch(SystemLanguage language, string keyboard, string pad, string touch)
    {
        using var folder = new DataFolder();
        var game = FirstRunMenu(folder, language);
        var input = game.World.Input.Scripted;
        // Nothing has been pressed yet, so this also fixes the starting wording: keyboard and
        // mouse.
        Assert.Equal(keyboard, Hint(game, "DragHint"));

        input.TapControl(InputControl.PadDpadDown);
        game.Frames(1);
        Assert.Equal(pad, Hint(game, "DragHint"));

        // A finger on the showcase, where a touch does nothing but turn the weapon.
        input.PressPointer(1, new Vector2(960, 420));
        // This frame lets the game see the finger down before it is lifted.
        game.Frames(1);
        input.ReleasePointer(1);
        game.Frames(1);
        Assert.Equal(touch, Hint(game, "DragHint"));

        input.TapControl(InputControl.Down);
        game.Frames(1);
        Assert.Equal(keyboard, Hint(game, "DragHint"));

        input.SetControlValue(InputControl.PadLeftStickDown, 0.9f);
        game.Frames(1);
        Assert.Equal(pad, Hint(game, "DragHint"));
        // The stick goes back to rest before the mouse moves, so that the mouse is the only device
        // active in the next frame.
        input.SetControlValue(InputControl.PadLeftStickDown, 0f);
        input.MoveMouse(new Vector2(300, 300));
        game.Frames(1);
        Assert.Equal(keyboard, Hint(game, "DragHint"));
    }

    [Fact]
    public void The_sign_in_calendar_says_tap_after_a_touch_and_click_after_a_key()
    {
        using var folder = new DataFolder();
        var game = FirstRunMenu(folder, SystemLanguage.English);
        game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
        game.Frames(30);
        // Days without a prompt have an empty text, so the first filled one is taken. The same
        // Text is read again after each input below, so the wording has to change in place while
        // the calendar stays open.
        var today = GameObject.FindAll<Text>().First(t => t.GameObject.Name == "ItemTigText" && t.Content.Length > 0);
        Assert.Equal("Tap to sign in", today.Content);

        game.World.Input.Scripted.TapControl(InputControl.Right);
        game.Frames(1);
        Assert.Equal("Click to sign in", today.Content);
        game.World.Input.Scripted.TapControl(InputControl.PadDpadLeft);
        game.Frames(1);
        Assert.Equal("Press A to sign in", today.Content);
    }

    [Fact]
    public void A_resting_stick_and_a_still_mouse_keep_the_hint_of_the_last_device_used()
    {
        using var folder = new DataFolder();
        var game = FirstRunMenu(folder, SystemLanguage.English);
        var input = game.World.Input.Scripted;
        input.TapControl(InputControl.PadA);
        game.Frames(1);
        // Half the dead zone is a stick that is off centre but must still count as resting. The 30
        // frames leave time for a wrong switch of device to show.
        input.SetControlValue(InputControl.PadRightStickLeft, InputState.AnalogDeadZone / 2);
        game.Frames(30);
        Assert.Equal(PlayDevice.Gamepad, game.World.Input.LastDevice);
    }

    [Theory]
    [InlineData(1, "Auto fire: the gun fires while the crosshair is on an enemy", "Auto fire: the gun fires while the crosshair is on an enemy")]
    [InlineData(0, "Hold the left mouse button to shoot", "Hold the right trigger to shoot")]
    public void The_tutorial_speaks_of_the_mouse_until_a_pad_button_goes_down(int autoFire, string mouseLine, string padLine)
    {
        // The setting is stored before the mission loads. With 1 both devices get the same
        // auto-fire line; with 0 the line names the mouse button or the trigger.
        var game = MissionFixture.Enter(1, beforeLoad: g => g.World.Settings.SetInt("isAutoFire", autoFire));
        game.Frames(1);
        Assert.Contains("Move the mouse to look around", Hint(game, "Help"));
        Assert.Contains(mouseLine, Hint(game, "Help"));
        Assert.Equal("Click or press any key to continue", Hint(game, "Continue"));

        // The tutorial closes when the press is let go, so the pad's wording shows while the button is held.
        game.World.Input.Scripted.PressControl(InputControl.PadA);
        game.Frames(1);
        Assert.Contains("Right stick to look around", Hint(game, "Help"));
        Assert.Contains(padLine, Hint(game, "Help"));
        Assert.Equal("Press any button to continue", Hint(game, "Continue"));
    }
}
