/*
 * Checks that weapon keys do what the on-screen weapon controls do. The main theory plays the same
 * start twice, once with taps and once with a key, and compares the texts that Seen builds for
 * both players. The other tests expect fixed outcomes for steps in a row, an open wheel, a weapon
 * not owned and a paused mission. FirstStart gives all but the pause test their player, with the
 * pistol in hand at index 1.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Game.Tests.Combat;

namespace TriFront.Game.Tests.Bindings;

/// <summary>The weapon keys, the wheel and the shoulder buttons press the on-screen weapon controls a finger would.</summary>
public class WeaponKeyTests
{
    private static MissionPlayer FirstStart() => new(p => p.SetInt("isAutoFire", 1));

    /// <summary>What the player sees of the weapons: in hand, the index the arrows step from, the top icon, the wheel and the pause.</summary>
    private static string Seen(MissionPlayer player) =>
        $"{player.InHand}, wID {player.Switching.wID}, icon {player.Switching.weaponIcon!.Sprite?.Name}, wheel {(player.Shown("WeaponWheel") ? "open" : "shut")}, time {Time.TimeScale}";

    /// <summary>
    /// Number keys are one ahead of the slots, so 3 stands for opening the wheel and tapping Slot2,
    /// and 0 stands for the tenth slot, Slot9. The second column is split at spaces into taps made
    /// in order.
    /// </summary>
    [Theory]
    [InlineData(InputControl.E, "btnNext")]
    [InlineData(InputControl.Q, "btnPrev")]
    [InlineData(InputControl.WheelDown, "btnNext")]
    [InlineData(InputControl.WheelUp, "btnPrev")]
    [InlineData(InputControl.PadRightBumper, "btnNext")]
    [InlineData(InputControl.PadLeftBumper, "btnPrev")]
    [InlineData(InputControl.Digit1, "btnWeaponWheel Slot0")]
    [InlineData(InputControl.Digit3, "btnWeaponWheel Slot2")]
    [InlineData(InputControl.Digit9, "btnWeaponWheel Slot8")]
    [InlineData(InputControl.Digit0, "btnWeaponWheel Slot9")]
    public void A_weapon_key_gives_what_its_on_screen_control_gives_and_the_icons_follow(InputControl key, string taps)
    {
        var byFinger = FirstStart();
        foreach (var control in taps.Split(' ')) byFinger.Tap(control);
        byFinger.Game.Seconds(1f);

        var byKey = FirstStart();
        byKey.Game.World.Input.Scripted.TapControl(key);
        byKey.Game.Seconds(1f);

        Assert.Equal(Seen(byFinger), Seen(byKey));
        // Equality alone would also hold if neither the taps nor the key did anything, so the
        // weapon must have changed from the pistol.
        Assert.NotEqual("2Pistol", byKey.InHand);
    }

    [Fact]
    public void E_twice_steps_twice_and_the_top_icon_shows_the_weapon_in_hand()
    {
        var player = FirstStart();
        var input = player.Game.World.Input.Scripted;
        input.TapControl(InputControl.E);
        player.Game.Seconds(0.5f);
        input.TapControl(InputControl.Q);
        // Both taps arrive before the next frame and both must count: from index 1, E steps to 2
        // and two Q steps lead to 0, the knife. If the pair counted once, the index would end at
        // 1.
        input.TapControl(InputControl.Q);
        player.Game.Seconds(1f);

        Assert.Equal("1Knife", player.InHand);
        Assert.Equal(0, player.Switching.wID);
        Assert.Equal(player.Switching.weaponIconArray[0], player.Switching.weaponIcon!.Sprite);
    }

    [Fact]
    public void A_number_key_on_the_open_wheel_picks_its_slot_as_a_finger_would()
    {
        var player = FirstStart();
        player.Tap("btnWeaponWheel");
        // The wheel is already open, so the key has only to pick Slot2, the shotgun, which must
        // also shut the wheel and leave time running at 1.
        player.Game.World.Input.Scripted.TapControl(InputControl.Digit3);
        player.Game.Seconds(1f);

        Assert.Equal("3Shotgun", player.InHand);
        Assert.False(player.Shown("WeaponWheel"), "the wheel stayed open after key 3 picked its slot");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_number_key_of_a_weapon_not_bought_does_nothing_and_does_not_pause()
    {
        var player = FirstStart();
        player.Game.World.Input.Scripted.TapControl(InputControl.Digit4);
        player.Game.Seconds(1f);

        // The expected text is the starting state, so one comparison covers weapon, index, icon,
        // wheel and time scale.
        Assert.Equal("2Pistol, wID 1, icon " + player.Switching.weaponIconArray[1].Name + ", wheel shut, time 1", Seen(player));
    }

    [Fact]
    public void Number_keys_do_nothing_while_the_pause_panel_covers_the_weapon_controls()
    {
        var game = Mission.MissionFixture.Enter(2);
        Mission.MissionFixture.HoldOffTheWin(game);
        var input = game.World.Input.Scripted;
        input.TapControl(InputControl.Escape);
        game.Frames(2);
        // Confirms that the pause took hold before key 3 is tried; otherwise a missing wheel would
        // say nothing about the panel covering the controls.
        Assert.Equal(0f, Time.TimeScale);

        input.TapControl(InputControl.Digit3);
        game.Frames(3);
        Assert.True(GameObject.Find("WeaponWheel") == null, "key 3 opened the weapon wheel under the pause panel");
    }
}
