/*
 * Checks when the trigger is held by auto-fire, by the player or not at all, and how fast the guns
 * then fire. Each test builds a TargetRange from a small map, puts an agent to sleep as a steady
 * target, and steps the game while watching Crosshair.m_Tracking, Bridge.TriggerHeld and
 * ShotsFired. The autoFire argument picks the mode: 1 is auto-fire, 0 is tap-fire, and null leaves
 * the first-start setting, under which auto-fire is on. Very high agent health keeps the target
 * standing throughout.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Targeting;

public class AutoFireTests
{
    /// <summary>An agent four cells (8 m) straight ahead of the player.</summary>
    private const string FarAgent = """
        #####
        #.e.#
        #...#
        #...#
        #...#
        #.P.#
        #####
        """;

    /// <summary>An agent one cell straight ahead of the player.</summary>
    private const string NearAgent = """
        #####
        #...#
        #.e.#
        #.P.#
        #####
        """;

    [Fact]
    public void In_auto_fire_the_fire_button_hides_and_the_gun_fires_exactly_while_an_enemy_is_under_the_crosshair()
    {
        var range = new TargetRange(FarAgent, autoFire: 1);
        range.SleepingAgent(health: 1_000_000f);
        Assert.False(range.Level.btnFire!.ActiveSelf, "the fire button shows in auto-fire mode");

        var gun = range.InHand;
        range.Game.RunUntil(() => range.Bridge.TriggerHeld, 2f, "auto-fire starting on the enemy under the crosshair");
        range.Game.Seconds(0.5f);
        Assert.True(gun.ShotsFired > 0, "the gun did not fire while the crosshair was on the enemy");
        Assert.True(range.Bridge.TriggerHeld, "auto-fire let go while the enemy was still under the crosshair");

        // A quarter turn takes the crosshair off the agent, and the trigger must be free within a
        // single frame.
        range.View.Turn(0f, 90f);
        range.Game.Frames(1);
        Assert.False(range.Bridge.TriggerHeld, "the trigger stayed held on the first frame the enemy left the crosshair");
        range.Game.Frames(2);
        // Shots are counted from two frames after the release, so a round still leaving the gun at
        // that moment is not mistaken for continued firing.
        var shots = gun.ShotsFired;
        range.Game.Seconds(1f);
        Assert.True(gun.ShotsFired == shots, "the gun kept firing with no enemy under the crosshair");
    }

    [Fact]
    public void In_tap_fire_an_enemy_under_the_crosshair_is_tracked_but_nothing_fires_until_the_button_is_held()
    {
        var range = new TargetRange(FarAgent, autoFire: 0);
        range.SleepingAgent(health: 1_000_000f);
        // Waiting for the lock first gives the zero-shot check its meaning: without it, a
        // crosshair that had not found the agent would pass too.
        range.Game.RunUntil(() => range.Crosshair.m_Tracking, 2f, "the crosshair locking on the enemy");
        range.Game.Seconds(1f);
        Assert.True(range.InHand.ShotsFired == 0, "the gun fired by itself in tap-fire mode");
    }

    [Theory]
    [InlineData("1Knife", false)]
    [InlineData("5GrenadeThrow", false)]
    [InlineData("2Pistol", true)]
    public void The_crosshair_reach_follows_the_weapon_in_hand(string weapon, bool tracks)
    {
        var range = new TargetRange(NearAgent, autoFire: 1);
        var agent = range.SleepingAgent(health: 1_000_000f);
        range.Equip(weapon);
        range.PlaceAhead(agent, 2f);
        // Both flags gather over 60 frames, so one frame of tracking is enough to fail the knife
        // and grenade rows, and the pistol row may lock on at any point.
        var (tracked, fired) = (false, false);
        for (var frame = 0; frame < 60; frame++)
        {
            range.Game.Frames(1);
            tracked |= range.Crosshair.m_Tracking;
            fired |= range.Bridge.TriggerHeld;
        }
        Assert.True(tracked == tracks, $"with {weapon} in hand an enemy 2 m away was {(tracked ? "" : "not ")}tracked");
        Assert.True(fired == tracks, $"with {weapon} in hand auto-fire {(fired ? "started" : "never started")} on an enemy 2 m away");
    }

    /// <summary>
    /// Shots a weapon fires over some seconds of tracking, counted from its first: one more for every
    /// interval of its rate, an interval that may stretch by up to a frame since a round leaves only on a
    /// frame (the rows stay within one magazine).
    /// </summary>
    private static (int Fewest, int Most) ShotsAtRate(float roundsPerMinute, float seconds, float frameSeconds)
    {
        // At 600 rounds a minute the interval is 0.1 s. Over 2 s with frames of 1/60 s, the
        // stretched interval of about 0.117 s fits 17 times, giving at least 18 shots, and the
        // plain one 20 times, giving at most 21. The added 0.001 keeps an exact 20 from being
        // floored to 19 by rounding.
        var interval = 60f / roundsPerMinute;
        return (1 + (int)MathF.Floor(seconds / (interval + frameSeconds)), 1 + (int)MathF.Floor(seconds / interval + 1e-3f));
    }

    [Theory]
    [InlineData("2Pistol", null, 8f)]
    [InlineData("3Shotgun", null, 8f)]
    [InlineData("1Knife", null, 1f)]
    [InlineData("4SubMachineGun", "isMp5", 8f)]
    [InlineData("6AssaultRifle", "isAK47", 8f)]
    [InlineData("9AdvancedShotgun", "isAdShotGun", 8f)]
    [InlineData("10HeavyMachineGun", "isHMG", 8f)]
    [InlineData("7GatlingGun", "isGatling", 8f)]
    public void Auto_fire_fires_every_weapon_at_its_own_rate_while_the_crosshair_tracks_an_enemy(string weapon, string? owned, float metres)
    {
        const float seconds = 2f;
        var range = new TargetRange(FarAgent, autoFire: null, progress: p =>
        {
            // Rows with a null key use weapons a new player already has; the others need their
            // ownership flag set before they can be equipped.
            if (owned != null) p.SetInt(owned, 1);
        });
        var agent = range.SleepingAgent(health: 1_000_000f);
        range.Equip(weapon);
        // The knife row brings the agent to 1 m, since the knife does not track even at 2 m.
        range.PlaceAhead(agent, metres);
        var gun = range.InHand;
        // Timing starts once the first shot is out, which matches the leading 1 in both of
        // ShotsAtRate's bounds.
        range.Game.RunUntil(() => gun.ShotsFired > 0, 3f, $"auto-fire starting with {weapon}");
        range.Game.Seconds(seconds);

        var (fewest, most) = ShotsAtRate(gun.RoundsPerMinute, seconds, 1f / 60f);
        Assert.True(gun.ShotsFired >= fewest && gun.ShotsFired <= most,
            $"{weapon} fired {gun.ShotsFired} times in {seconds} s of tracking, not {fewest} to {most} at its {gun.RoundsPerMinute} rounds a minute");
    }

    [Fact]
    public void A_hand_on_fire_keeps_firing_when_the_enemy_leaves_the_crosshair_in_auto_fire()
    {
        var range = new TargetRange(FarAgent, autoFire: null, progress: p => p.SetInt("isMp5", 1));
        range.SleepingAgent(health: 1_000_000f);
        range.Equip("4SubMachineGun");
        range.Game.RunUntil(() => range.Crosshair.m_Tracking, 2f, "the crosshair locking on the enemy");
        // The press is not released in this test, so from here on the player's own finger holds
        // the trigger alongside auto-fire.
        range.Game.World.Input.Scripted.PressButton("Fire");
        range.Game.Seconds(0.5f);

        range.View.Turn(0f, 90f);
        range.Game.Frames(2);
        var shots = range.InHand.ShotsFired;
        range.Game.Seconds(0.5f);
        Assert.True(range.Hub.Attack.Active, "the crosshair let go of the trigger the player was holding");
        Assert.True(range.InHand.ShotsFired >= shots + 5, "the gun stopped firing under the player's finger once the enemy left the crosshair");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Auto_fire_goes_on_after_a_headshot_leaves_a_tough_enemy_standing(int seed)
    {
        var range = new TargetRange(FarAgent, autoFire: null);
        var agent = range.SleepingAgent(health: 10_000f);
        // Seeding after the range and agent are ready gives the following shots a repeatable
        // random sequence, and three seeds try the case with different ones.
        Rng.Seed(seed);
        var head = agent.GetComponentsInChildren<HitBox>().First(h => h.GameObject.Tag == "Head").GetComponent<Collider>()!;
        // The crown of the head: once the head is shot away, the body lies out of the narrower tracking cast.
        var aim = head.Bounds.Center with { Y = head.Bounds.Max.Y - 0.03f };
        var toHead = Vector3.Normalize(aim - range.View.Transform.Position);
        // Yaw 0 looks along negative Z, hence the negated arguments: a direction of (0, 0, -1)
        // gives yaw 0 and (-1, 0, 0) gives 90. Pitch comes from the height alone because the
        // direction has unit length.
        range.View.SetRotation(MathF.Asin(toHead.Y) / MathX.Deg2Rad, MathF.Atan2(-toHead.X, -toHead.Z) / MathX.Deg2Rad);
        // The head's collider being switched off is the sign that a headshot has landed; the shots
        // counted next must therefore hit what is left of the target.
        range.Game.RunUntil(() => !head.Enabled, 3f, "a headshot");

        var shots = range.InHand.ShotsFired;
        range.Game.Seconds(2f);
        Assert.True(range.InHand.ShotsFired >= shots + 5, $"auto-fire fired {range.InHand.ShotsFired - shots} times in the 2 s after the headshot on an enemy still standing");
    }
}
