/*
 * Checks that a held control lets go when its on-screen button is hidden or covered, whichever
 * device holds it. Scripted input presses and releases, frames run, and the outcome is read from
 * the button, the player bridge or the pistol's shot count. PlayJump turns a short script into a
 * line of states, one per frame, which the last theory compares with the expected line. The other
 * tests play a grenade throw, a pause and the pad's buttons.
 */
using TriFront.Engine.Input;
using TriFront.Game.Bindings;
using TriFront.Game.Tests.Combat;

namespace TriFront.Game.Tests.Bindings;

/// <summary>A control held by a finger, the mouse or a key lets go when it is hidden or covered, so nothing keeps going on its own.</summary>
public class HeldControlTests
{
    [Theory]
    [InlineData("a finger")]
    [InlineData("the mouse")]
    [InlineData("Ctrl")]
    public void Fire_held_through_a_grenade_throw_stops_once_everything_is_let_go(string holder)
    {
        var player = new MissionPlayer();
        var input = player.Game.World.Input.Scripted;
        var pistol = player.Weapon("2Pistol");
        // The point is taken while FIRE is still on screen. The finger and the mouse press this
        // same point and differ only in pointer id, while Ctrl needs no point.
        var fire = player.Game.World.Ui.ScreenPointOf(player.Control("btnFire").GetComponent<Engine.UI.RectTransform>()!);
        if (holder == "Ctrl") input.PressControl(InputControl.LeftControl);
        else input.PressPointer(holder == "the mouse" ? PointerState.MouseId : 1, fire);
        player.Game.Seconds(0.5f);
        // Proves that the hold really fired; without it a trigger that never worked would pass the
        // checks below.
        Assert.True(pistol.ShotsFired > 0, $"holding fire with {holder} did not fire");
        input.TapControl(InputControl.G);
        player.Game.Frames(3);
        Assert.False(player.Shown("btnFire"), "G did not throw a grenade (FIRE stayed on screen)");
        // The holder stays down for the whole throw and these three seconds. Everything is let go
        // only afterwards.
        player.Game.Seconds(3f);
        input.ReleaseAll();
        player.Game.Frames(2);

        // Rounds fired up to here are allowed. This count is the baseline, so any rise in the next
        // two seconds is a round fired with nothing held.
        var shotsBefore = pistol.ShotsFired;
        player.Game.Seconds(2f);
        Assert.False(player.Bridge.TriggerHeld, $"the trigger held by {holder} stayed held after everything was let go");
        Assert.True(pistol.ShotsFired == shotsBefore, $"the pistol fired {pistol.ShotsFired - shotsBefore} rounds with nothing held");
    }

    [Fact]
    public void A_key_holding_jump_lets_go_when_the_pause_panel_covers_the_jump_button()
    {
        var game = Mission.MissionFixture.Enter(2);
        Mission.MissionFixture.HoldOffTheWin(game);
        var input = game.World.Input.Scripted;
        game.Frames(3);
        input.PressControl(InputControl.Space);
        game.Frames(2);
        Assert.True(TriFront.Game.Combat.PlayerInputBridge.instance!.isJump, "Space did not hold the jump button");

        input.TapControl(InputControl.Escape);
        game.Frames(3);
        // Space is still down here, so it is the pause panel that must have let go of the jump.
        // The later release of the key must not bring it back.
        Assert.False(TriFront.Game.Combat.PlayerInputBridge.instance!.isJump, "the jump stayed held under the pause panel");
        input.ReleaseControl(InputControl.Space);
        game.Frames(2);
        Assert.False(TriFront.Game.Combat.PlayerInputBridge.instance!.isJump);
    }

    [Fact]
    public void The_pads_B_crouches_in_a_mission_and_its_Start_pauses()
    {
        var game = Mission.MissionFixture.Enter(2);
        Mission.MissionFixture.HoldOffTheWin(game);
        var input = game.World.Input.Scripted;
        game.Frames(3);

        input.TapControl(InputControl.PadB);
        game.Frames(2);
        Assert.True(TriFront.Game.Combat.PlayerInputBridge.instance!.isCrouch, "the pad's B did not crouch");
        // Checked before Start is tapped, since after that the pause panel is expected to exist.
        Assert.True(Engine.Core.GameObject.Find("PausePanel") == null, "the pad's B paused the mission");

        input.TapControl(InputControl.PadStart);
        game.Frames(2);
        Assert.True(Engine.Core.GameObject.Find("PausePanel") != null, "the pad's Start did not pause");
    }

    /// <summary>
    /// Plays one frame per '|'-separated group: "+Key"/"-Key" press and release a device control, "hide"
    /// and "show" the JUMP button, "rebind Key" binds jump to another key. Gives per frame whether the
    /// button is held ("held" or "-") and whether the player is asked to jump ("jump" or "-").
    /// </summary>
    private static string PlayJump(string script)
    {
        var player = new MissionPlayer(p => p.SetInt("isAutoFire", 1));
        var input = player.Game.World.Input.Scripted;
        var jump = player.Control("btnJump");
        var seen = new List<string>();
        // Split keeps empty groups, and an empty group is a frame in which nothing changes:
        // "+Space||-Space|" gives four frames, the second and fourth of them empty.
        foreach (var frame in script.Split('|'))
        {
            var words = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < words.Length; i++)
            {
                // The order of the cases matters: any word that is not matched earlier is taken as
                // a release, with its first character cut off. "rebind" also consumes the word
                // after it through ++i.
                if (words[i] == "hide") jump.GameObject.SetActive(false);
                else if (words[i] == "show") jump.GameObject.SetActive(true);
                else if (words[i] == "rebind") player.Game.World.Input.Bindings.Rebind(InputDevice.KeyboardMouse, GameActions.Jump, Enum.Parse<InputControl>(words[++i]));
                else if (words[i][0] == '+') input.PressControl(Enum.Parse<InputControl>(words[i][1..]));
                else input.ReleaseControl(Enum.Parse<InputControl>(words[i][1..]));
            }
            // All words of a group act before this one frame, so "+Space -Space" presses and
            // releases between two frames, and the jump must still show for one frame.
            player.Game.Frames(1);
            seen.Add($"{(jump.IsPressed ? "held" : "-")} {(player.Bridge.isJump ? "jump" : "-")}");
        }
        return string.Join(" | ", seen);
    }

    /// <summary>
    /// In the third row hiding the button drops the hold, and showing it again does not restore it
    /// although Space is still down. In the fourth, J holds the button after the rebind and Space
    /// no longer does, so its frame reads "- -".
    /// </summary>
    [Theory]
    [InlineData("Space held", "+Space||-Space|", "held jump | held jump | - - | - -")]
    [InlineData("Space tapped between two frames", "+Space -Space||", "held jump | - - | - -")]
    [InlineData("the button hidden while Space holds it", "+Space|hide|show|-Space|", "held jump | - - | - - | - - | - -")]
    [InlineData("a key bound to jump", "rebind J|+J|-J|+Space -Space|", "- - | held jump | - - | - - | - -")]
    [InlineData("pad A", "+PadA|-PadA|", "held jump | - - | - -")]
    public void A_device_event_holds_and_lets_go_of_the_jump_button_as_a_finger_would(string story, string script, string expected)
    {
        var seen = PlayJump(script);
        Assert.True(expected == seen, $"{story}: expected {expected}, got {seen}");
    }
}
