/*
 * Plays shots through a mission player and measures what follows: the kick of the view and the
 * casings that fly out. Each test builds its own MissionPlayer, equips a weapon by name, then
 * fires by a tap or a held pointer while game time is stepped by hand. The casing tests read
 * ShellCasings.Current, which they ask for after the player has been built.
 */
using TriFront.Engine.Core;
using TriFront.Game.Combat;
using TriFront.Game.Effects;
using TriFront.Game.Mission;
using TriFront.Game.Tests.Combat;

namespace TriFront.Game.Tests.Effects;

public class ShotFeelTests
{
    [Theory]
    [InlineData("2Pistol", 1.4f)]
    [InlineData("8AssaultSniper", 3.5f)]
    [InlineData("1Knife", 0f)]
    public void A_shot_kicks_the_view_up_by_the_weapons_recoil_and_it_settles_back_keeping_the_players_own_look(string weapon, float degrees)
    {
        var player = new MissionPlayer();
        player.Equip(weapon);
        player.Game.Seconds(0.5f);
        var level = player.View.Pitch;

        player.Tap(HudControlNames.Fire);
        Assert.True(player.Weapon(weapon).ShotsFired == 1, $"the {weapon} did not fire");
        var peak = player.View.Pitch;
        // The range is relative to the weapon's recoil: 1.4 degrees passes from 0.98 to 1.41,
        // while the knife's 0 leaves room for 0.01 only.
        Assert.InRange(peak - level, degrees * 0.7f, degrees + 0.01f);

        player.View.Turn(-5f, 0f);
        player.Game.Seconds(0.5f);
        // Settling must take back the recoil alone: a view that returned to its old pitch would
        // end at level, 5 degrees off.
        Assert.InRange(player.View.Pitch, level - 5f - 0.05f, level - 5f + 0.05f);
    }

    [Fact]
    public void A_long_burst_reuses_a_bounded_pool_of_casings_thrown_to_the_right_that_come_to_rest_and_go()
    {
        var player = new MissionPlayer(progress: s => s.SetInt("isGatling", 1));
        player.Equip("7GatlingGun");
        var casings = ShellCasings.Current!;
        var view = player.View.Transform;
        var rightOfView = 0;
        var most = 0;
        void Watch()
        {
            // A casing counts as fresh for its first 0.05 s, about three frames here, so one
            // casing can add to the total more than once.
            foreach (var casing in GameObject.FindAll<ShellCasing>())
                if (casing.Remaining > ShellCasing.LifeSeconds - 0.05f && System.Numerics.Vector3.Dot(casing.Transform.Position - view.Position, view.Right) > 0.1f) rightOfView++;
            most = Math.Max(most, casings.InFlight);
        }

        var point = player.Game.World.Ui.ScreenPointOf(player.Control(HudControlNames.Fire).GetComponent<TriFront.Engine.UI.RectTransform>()!);
        player.Game.World.Input.Scripted.PressPointer(2, point);
        for (var frame = 0; frame < 300; frame++)
        {
            player.Game.Frames(1);
            Watch();
        }
        player.Game.World.Input.Scripted.ReleasePointer(2);
        var shots = player.Weapon("7GatlingGun").ShotsFired;
        Assert.True(shots > 60, $"the gatling fired only {shots} rounds in 5 s");
        // The pool must stop growing at Capacity, and the next check wants at least three quarters
        // of it in flight at the busiest moment.
        Assert.Equal(ShellCasings.Capacity, casings.Made);
        Assert.InRange(most, ShellCasings.Capacity * 3 / 4, ShellCasings.Capacity);
        Assert.True(rightOfView > 20, "the casings did not fly out to the right of the gun");
        Assert.True(GameObject.FindAll<ShellCasing>().All(c => c.Transform.Position.Y >= -0.001f), "a casing fell through the floor");

        player.Game.Seconds(ShellCasing.LifeSeconds + 0.1f);
        Assert.Equal(0, casings.InFlight);
    }

    [Fact]
    public void A_knife_throws_no_casing()
    {
        var player = new MissionPlayer();
        player.Equip("1Knife");
        player.Tap(HudControlNames.Fire);
        Assert.Equal(0, ShellCasings.Current!.InFlight);
    }
}
