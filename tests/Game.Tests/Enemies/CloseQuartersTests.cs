/*
 * Lets one soldier or boss approach a motionless player for twelve simulated seconds, checking on
 * each frame that the player is neither pushed nor lifted and that the enemy stays upright. The
 * enemy's huge health keeps auto fire from ending the run early. The smallest gap is tracked along
 * the way and judged after the loop: near enough to prove an approach, yet not too near.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Game.Tests.Targeting;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Enemies;

/// <summary>A soldier or the walking boss closing in on a player who stands still.</summary>
public class CloseQuartersTests
{
    // The agent in the sealed corner keeps the clear objective open while the soldier fights.
    private const string Hall = """
        ###########
        #.........#
        #....S....#
        #.........#
        #.........#
        #.........#
        #....P....#
        #.........#
        ###########
        #######e###
        ###########
        """;

    /// <summary>
    /// Ignores height, so that lifting is caught by its own check and not mixed into the gap or the
    /// shove.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData("soldier", 1, 1)]
    [InlineData("soldier", 1, 2)]
    [InlineData("soldier", 0, 3)]
    [InlineData("boss", 1, 1)]
    [InlineData("boss", 0, 2)]
    public void An_enemy_that_closes_in_stops_short_stays_upright_and_never_shoves_or_climbs_the_player(string kind, int autoFire, int seed)
    {
        var range = new TargetRange(Hall, autoFire, legend: $"legend S: {kind} health=1000000\n");
        Rng.Seed(seed);
        range.Game.RunUntil(() => range.Agents.Count > 0, 2f, "the walled-in agent appearing");
        // The walled-in agent has to have spawned before this, or its AI would appear later and
        // stay enabled.
        foreach (var ai in GameObject.FindAll<AgentAI>()) ai.Enabled = false;
        // One kind is present per case: no soldier gives null and falls through to the boss, and
        // Single throws if that is missing too.
        var enemy = (DamageHandler?)GameObject.FindAll<Soldier>().SingleOrDefault() ?? GameObject.FindAll<BossAIScript>().Single();
        var player = LocalPlayer.Object!;
        var stand = player.Transform.Position;
        var start = Flat(enemy.Transform.Position, stand);

        var closest = start;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            range.Game.Frames(1);
            var gap = Flat(enemy.Transform.Position, player.Transform.Position);
            closest = MathF.Min(closest, gap);
            var shove = Flat(player.Transform.Position, stand);
            Assert.True(shove < 0.05f, $"the {kind} shoved the player {shove:0.00} m at {frame / 60f:0.0} s");
            Assert.True(player.Transform.Position.Y < stand.Y + 0.05f, $"the player was lifted onto the {kind} at {frame / 60f:0.0} s");
            // Rounding can push the dot product just past 1, where Acos gives NaN and the check
            // below would fail for an upright enemy.
            var tilt = MathF.Acos(Math.Clamp(Vector3.Dot(enemy.Transform.Up, Vector3.UnitY), -1f, 1f)) * MathX.Rad2Deg;
            Assert.True(tilt < 1f, $"the {kind} tipped over {tilt:0} degrees at {gap:0.0} m from the player");
        }
        Assert.True(closest < start - 3f, $"the {kind} never came closer than {closest:0.0} m from {start:0.0} m");
        Assert.True(closest > 1.5f, $"the {kind} walked up to {closest:0.00} m from the player");
        Assert.False(player.GetComponent<PlayerDamageHandler>()!.IsDead, $"the {kind} killed a full-health player within 12 s");
    }
}
