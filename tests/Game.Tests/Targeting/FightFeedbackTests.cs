/*
 * Checks what the hit marker reports when rounds, knife swings and shells reach an enemy, and that
 * it stays blank for a wall. Tests build a TargetRange, aim with AimAt, tap the fire control or
 * let auto-fire shoot, and read HitMarker.Current.Showing, which is null when nothing is marked. A
 * HitReport carries two flags, killed and headshot. Because the marker disappears after a short
 * time, it is read right after a tap or polled while the game runs.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.UI;
using TriFront.Game.Effects;
using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Tests.Targeting;

public class FightFeedbackTests
{
    /// <summary>
    /// Looked up again on each use, so a test gets the marker that is current after its own range
    /// is built.
    /// </summary>
    private static HitMarker Marker => HitMarker.Current!;

    /// <summary>Turns the view so the crosshair sits on a point.</summary>
    private static void AimAt(TargetRange range, Vector3 point)
    {
        var direction = Vector3.Normalize(point - range.View.Transform.Position);
        var yaw = MathF.Atan2(-direction.X, -direction.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(direction.Y) * 180f / MathF.PI;
        range.View.SetRotation(pitch, yaw);
        // A dot product of 0.9999 allows about 0.8 degrees of error, so a turn that falls short
        // fails here rather than later as a puzzling miss.
        Assert.True(Vector3.Dot(range.View.Transform.Forward, direction) > 0.9999f, "the test could not aim at the point");
    }

    [Theory]
    [InlineData(1, 10_000f, "HitBox", false, false)]
    [InlineData(2, 10f, "HitBox", true, false)]
    [InlineData(3, 10_000f, "Head", false, true)]
    [InlineData(4, 50f, "Head", true, true)]
    [InlineData(5, 10f, "HitBox", true, false)]
    public void A_round_on_an_enemy_marks_the_crosshair_a_kill_more_strongly_and_a_headshot_with_a_ring(int seed, float health, string part, bool killed, bool headshot)
    {
        var range = new TargetRange(TargetRange.AgentAhead);
        Rng.Seed(seed);
        var agent = range.SleepingAgent(health);
        Assert.Null(Marker.Showing);

        var lastReport = default(HitReport?);
        var health0 = agent.GetComponent<AgentHealth>()!;
        // Taps go on until one changes the agent's health, with twelve as the limit, so a missed
        // round is simply retried. Aiming is repeated each time because the view or the target may
        // have moved since the last shot.
        for (var tap = 0; tap < 12 && !health0.IsDead && health0.Health == health; tap++)
        {
            AimAt(range, TargetRange.Part(agent, part).Bounds.Center);
            range.Game.Tap(range.Control(HudControlNames.Fire));
            // Read before the 20 frames that follow, during which the marker could run out. The
            // value from the last tap, the one that hit, is what remains after the loop.
            lastReport = Marker.Showing;
            range.Game.Frames(20);
        }
        Assert.True(lastReport != null, "a round hit the agent and the hit marker showed nothing");
        Assert.Equal(new HitReport(killed, headshot), lastReport);
        var cross = Marker.cross!;
        Assert.Equal(killed ? HitMarker.KillSize : HitMarker.HitSize, cross.GetComponent<RectTransform>()!.SizeDelta.X);
        // The less-than binds tighter than the equality, so this reads killed == (G < 0.5): low
        // green is required for a kill and ruled out for a hit.
        Assert.True(killed == cross.Color.G < 0.5f, killed ? "the kill marker was not red" : "a mere hit was marked red");

        // Kills and hits have their own display times, so the wait is chosen to match the report.
        range.Game.Seconds(killed ? HitMarker.KillSeconds : HitMarker.HitSeconds);
        Assert.Null(Marker.Showing);
        Assert.False(cross.GameObject.ActiveInHierarchy, "the hit marker stayed on the crosshair");
    }

    [Fact]
    public void In_auto_fire_from_a_first_run_hits_mark_the_crosshair()
    {
        var range = new TargetRange(TargetRange.AgentAhead, autoFire: null);
        range.SleepingAgent(health: 1_000_000f);
        var seen = new List<HitReport>();
        range.Game.RunUntil(() =>
        {
            // The condition doubles as a recorder: whenever it is evaluated it notes the marker,
            // so a report that has faded by the third shot still counts.
            if (Marker.Showing is { } report) seen.Add(report);
            return range.InHand.ShotsFired >= 3;
        }, 3f, "auto-fire shooting the enemy under the crosshair");
        Assert.Contains(new HitReport(false, false), seen);
    }

    [Fact]
    public void A_round_into_a_wall_marks_nothing()
    {
        var range = new TargetRange(TargetRange.AgentAhead);
        range.SleepingAgent(health: 1_000_000f);
        range.View.Turn(0f, 180f);
        range.Game.Tap(range.Control(HudControlNames.Fire));
        // Proves that a round really left the gun; otherwise an empty marker would say nothing
        // about walls.
        Assert.Equal(1, range.InHand.ShotsFired);
        Assert.Null(Marker.Showing);
    }

    [Fact]
    public void Rounds_on_a_soldier_mark_hits_until_the_one_that_kills_it_is_marked_a_kill()
    {
        // The sleeping agent in the corner holds the mission open: soldiers are not counted toward it.
        var range = new TargetRange("""
            #####
            #e..#
            #.s.#
            #...#
            #.P.#
            #####
            """, legend: "legend s: soldier health=100\n");
        range.SleepingAgent(health: 1_000_000f);
        var soldier = GameObject.FindAll<TriFront.Game.Enemies.Soldier>().Single();
        var reports = new List<HitReport>();
        for (var tap = 0; tap < 40 && !soldier.IsDead; tap++)
        {
            var body = soldier.GetComponentsInChildren<Collider>().First(c => c.GameObject.Tag == "HitBox");
            AimAt(range, body.Bounds.Center);
            var before = soldier.CurrentHealth;
            range.Game.Tap(range.Control(HudControlNames.Fire));
            // Rounds that miss add no report, while one that costs health must have a marker at
            // that moment or the test stops here.
            if (soldier.CurrentHealth < before || soldier.IsDead) reports.Add(Marker.Showing ?? throw new Xunit.Sdk.XunitException("a round hurt the soldier and marked nothing"));
            range.Game.Frames(20);
        }
        Assert.True(soldier.IsDead, "forty rounds did not kill the soldier");
        // Two reports guarantee at least one hit before the kill; with a single report the final
        // check would run over an empty list and pass.
        Assert.True(reports.Count >= 2, $"the soldier fell to {reports.Count} round(s)");
        Assert.Equal(new HitReport(true, false), reports[^1]);
        Assert.All(reports.SkipLast(1), r => Assert.False(r.Killed, "a round that left the soldier alive was marked a kill"));
    }

    [Theory]
    [InlineData("1Knife", 1_000_000f, false)]
    [InlineData("1Knife", 1f, true)]
    [InlineData("11GrenadeLauncherGun123", 1_000_000f, false)]
    [InlineData("11GrenadeLauncherGun123", 1f, true)]
    public void A_knife_swing_or_a_shell_that_reaches_an_enemy_marks_the_crosshair(string weapon, float health, bool killed)
    {
        var range = new TargetRange(TargetRange.AgentAhead);
        var agent = range.SleepingAgent(health);
        range.Equip(weapon);
        // The knife needs the agent within arm's reach; for the launcher it stays where the map
        // puts it.
        if (weapon == "1Knife") range.PlaceAhead(agent, 0.6f);
        AimAt(range, TargetRange.Part(agent, "HitBox").Bounds.Center);

        var seen = new List<HitReport>();
        range.Game.Tap(range.Control(HudControlNames.Fire));
        // Polled rather than read after the tap, because a swing or a shell may take some frames
        // to land. The first report seen is the one compared.
        range.Game.RunUntil(() =>
        {
            if (Marker.Showing is { } report) seen.Add(report);
            return seen.Count > 0;
        }, 2f, $"the {weapon} marking its hit");
        Assert.Equal(new HitReport(killed, false), seen[0]);
    }
}
