/*
 * Holds the fire button with a scripted finger, sends a fire-mode message to the level object and
 * checks that firing stops. The finger is never lifted, so it is the switch that ends the fire.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

public class FireModeTests
{
    [Theory]
    [InlineData("OffBtnModeChanger")]
    [InlineData("OnBtnModeChanger")]
    [InlineData("BtnModeChanger")]
    [InlineData("SwitchToTapFire")]
    [InlineData("SwitchToAutoFire")]
    public void Every_fire_mode_switch_stops_a_held_fire(string switchName)
    {
        // With isAutoFire at 0 the mission starts in tap-fire mode, which shows the fire button.
        var game = MissionFixture.Enter(2, beforeLoad: g => g.World.Settings.SetInt("isAutoFire", 0));
        MissionFixture.HoldOffTheWin(game);
        var fire = MissionFixture.Level.btnFire!.GetComponent<Button>()!;
        Assert.True(fire.GameObject.ActiveSelf, "tap-fire mode does not show the fire button");
        var attack = PlayerEventHub.OfPlayer()!.Attack;

        game.World.Input.Scripted.PressPointer(1, game.World.Ui.ScreenPointOf(fire.GetComponent<RectTransform>()!));
        game.Frames(2);
        Assert.True(attack.Active, "holding the fire button does not fire");

        MissionFixture.Level.GameObject.SendMessage(switchName);
        // The trigger must drop during the message itself, before any frame; the attack gets one
        // frame to follow.
        Assert.False(PlayerInputBridge.instance!.isFire, $"{switchName} left the trigger held");
        game.Frames(1);
        Assert.False(attack.Active, $"the attack went on after {switchName}");
    }
}
