/*
 * Drives the player rig through its buttons, scripted input and level calls, and checks which
 * actions start and how many rounds are fired. Each test builds a MissionPlayer, whose constructor
 * returns once the first weapon, the pistol, is in hand. Waits run in game time, so the timing
 * checks compare Time.Now with a moment noted before the press.
 */
using TriFront.Engine.Timing;

namespace TriFront.Game.Tests.Combat;

public class PlayerInputBridgeTests
{
    [Fact]
    public void Fire_held_during_a_pause_starts_no_attack_and_released_fire_stays_released_after_it()
    {
        var player = new MissionPlayer();
        var pistol = player.Weapon("2Pistol");
        Time.TimeScale = 0f;
        // Hold lets go before it returns, so both the press and the release happen while time is
        // stopped. Neither may be left over to act when time runs again.
        player.Hold("btnFire", 0.5f);
        Assert.False(player.Hub.Attack.Active, "fire held while paused started an attack");
        Time.TimeScale = 1f;
        player.Game.Seconds(0.5f);

        Assert.False(player.Hub.Attack.Active, "the attack began once play resumed with fire released");
        Assert.Equal(0, pistol.ShotsFired);
    }

    [Fact]
    public void Two_reload_requests_in_one_frame_make_one_reload_attempt()
    {
        var player = new MissionPlayer();
        // One round is fired first so that the magazine has room for a reload.
        player.Tap("btnFire");
        var attempts = 0;
        // The condition is true at each call, so it counts the attempts without refusing any.
        player.Hub.Reload.AddStartCondition(() => ++attempts > 0);
        player.Level.IsWeaponReload();
        player.Level.IsWeaponReload();
        player.Game.Frames(3);

        Assert.Equal(1, attempts);
        Assert.False(player.Bridge.isReload, "the reload request was not consumed");
        Assert.True(player.Weapon("2Pistol").IsReloading, "the pistol did not reload");
    }

    [Fact]
    public void A_grenade_thrown_with_the_shotgun_in_hand_returns_the_shotgun_two_and_a_half_seconds_after_the_press()
    {
        var player = new MissionPlayer();
        player.Tap("btnWeapon2");
        player.Game.Seconds(0.5f);
        // Noted before the tap, so frames spent on the tap itself count towards both intervals
        // below.
        var pressedAt = Time.Now;
        player.Tap("btnGrenade");
        Assert.Equal("5GrenadeThrow", player.InHand);
        Assert.False(player.Shown("btnFire"), "the fire button shows while the grenade is in hand");

        player.Game.RunUntil(() => player.Weapon("5GrenadeThrow").ShotsFired == 1, 1f, "the throw");
        Assert.InRange(Time.Now - pressedAt, 0.45f, 0.6f);
        player.Game.RunUntil(() => player.InHand == "3Shotgun", 3f, "the shotgun coming back");
        // Measured from the press and not from the throw: the throw comes at about 0.5 seconds and
        // the shotgun about 2 seconds after it.
        Assert.InRange(Time.Now - pressedAt, 2.45f, 2.6f);
        Assert.True(player.Shown("btnFire"), "the fire button stayed hidden after the throw in tap-fire mode");
    }

    [Fact]
    public void Asking_to_run_does_not_make_the_player_run()
    {
        var player = new MissionPlayer();
        // Permission to run together with full forward movement is the strongest request a player
        // can make, and it must still leave Run inactive.
        player.Bridge.CanRun(true);
        player.Game.World.Input.Scripted.SetAxis("Vertical", 1f);
        player.Game.Seconds(0.5f);

        Assert.False(player.Hub.Run.Active, "the player runs");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(0, true)]
    public void The_fire_input_fires_by_hand_in_either_fire_mode_with_the_cursor_free_or_captured(int autoFire, bool captured)
    {
        var player = new MissionPlayer(p => p.SetInt("isAutoFire", autoFire));
        player.Bridge.LockCursorWhilePlaying = captured;
        var input = player.Game.World.Input.Scripted;
        var pistol = player.Weapon("2Pistol");
        for (var pull = 0; pull < 3; pull++)
        {
            input.TapButton("Fire");
            // The pause lets each shot finish, so that three pulls can give three rounds.
            player.Game.Seconds(0.4f);
        }
        Assert.True(pistol.ShotsFired == 3, $"three pulls of the fire input fired {pistol.ShotsFired} rounds");

        input.PressButton("Fire");
        // One second is longer than two of the pauses above, so a pistol that repeated while held
        // would fire more than the single fourth round.
        player.Game.Seconds(1f);
        input.ReleaseButton("Fire");
        player.Game.Frames(2);
        Assert.True(pistol.ShotsFired == 4, $"holding the fire input fired the pistol {pistol.ShotsFired - 3} times, not once");
        Assert.False(player.Hub.Attack.Active, "the attack went on after the fire input was let go");
    }
}
