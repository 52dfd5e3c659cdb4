/*
 * Checks that a hit on the player lights a glow at the screen edge facing the shooter, and that it
 * fades. Each row draws a small map with one agent on a given side; the agent is provoked, the
 * test waits for the player's health to drop, then compares the indicator's bearing and the glow's
 * position with that side. Bearings run clockwise from straight ahead.
 */
using TriFront.Game.Effects;
using TriFront.Game.Tests.Targeting;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Effects;

public class DamageIndicatorTests
{
    // The player looks north (up the map); the agent stands ahead, to a side or behind, 8 m away.
    [Theory]
    [InlineData("ahead", 0f, 1, """
        #########
        #...e...#
        #.......#
        #.......#
        #.......#
        #...P...#
        #########
        """)]
    [InlineData("right", 90f, 2, """
        ###########
        #.........#
        #.P.....e.#
        #.........#
        ###########
        """)]
    [InlineData("left", -90f, 3, """
        ###########
        #.........#
        #.e.....P.#
        #.........#
        ###########
        """)]
    [InlineData("behind", 180f, 4, """
        #########
        #...P...#
        #.......#
        #.......#
        #.......#
        #...e...#
        #########
        """)]
    public void A_hit_glows_at_the_screen_edge_toward_the_shooter_and_fades_within_a_second(string side, float bearing, int seed, string map)
    {
        var range = new TargetRange(map);
        // Seeded before the agent appears, so that its random choices repeat from run to run.
        TriFront.Engine.Rng.Seed(seed);
        range.Game.RunUntil(() => range.Agents.Count > 0, 2f, "the agent appearing");
        var agent = range.Agents[0];
        var health = LocalPlayer.Object!.GetComponent<PlayerDamageHandler>()!;
        // The player does not fire in this test, so the agent is told of an attack to make it
        // fight back.
        agent.GetComponentInChildren<AgentAI>()!.NoticeAttack();
        var indicator = TriFront.Engine.Core.GameObject.FindAll<DamageIndicator>().Single();
        Assert.False(indicator.IsShowing, "the damage glow showed before any hit");

        var full = health.CurrentHealth;
        range.Game.RunUntil(() => health.CurrentHealth < full, 15f, $"the agent {side} hitting the player");
        range.Game.Frames(1);
        Assert.True(indicator.IsShowing, $"a hit from {side} showed no glow");
        // Smallest angle between the two bearings. For 350 against 0: 350 + 540 is 890, the
        // remainder by 360 is 170, and less 180 that is -10, so 10 degrees off.
        var off = MathF.Abs(((indicator.Bearing - bearing) % 360f + 540f) % 360f - 180f);
        Assert.True(off < 25f, $"a hit from {side} glowed at {indicator.Bearing:0}° instead of about {bearing:0}°");
        var at = indicator.glow!.GetComponent<TriFront.Engine.UI.RectTransform>()!.AnchoredPosition;
        // Unit vector on the screen with y up: 90 gives (1, 0), the right edge, and 180 gives (0,
        // -1), the bottom. A dot product above 0.8 allows about 37 degrees.
        var expected = new System.Numerics.Vector2(MathF.Sin(bearing * MathF.PI / 180f), MathF.Cos(bearing * MathF.PI / 180f));
        Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(at), expected) > 0.8f, $"the glow for a hit from {side} sat at {at}");

        // Stop the shooting, then the glow goes within its fade.
        agent.GetComponentInChildren<AgentAI>()!.Enabled = false;
        // With the agent's AI off no new hit can light the glow again during the wait.
        range.Game.Seconds(DamageIndicator.FadeSeconds + 0.1f);
        Assert.False(indicator.IsShowing, "the damage glow stayed past its fade");
    }
}
