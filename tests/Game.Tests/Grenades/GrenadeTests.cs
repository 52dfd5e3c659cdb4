/*
 * Plays the grenade button and the grenade itself in small mission maps: the saved stock and its
 * display, the refill after a throw, the flight and blast, and the damage promised by the store.
 * Enter saves a grenade count and opens a TargetRange on a map; the tests then tap the button,
 * step the game and read the button, the stock and the health of those near the blast. Game time
 * moves only when a test steps it, so the order of taps and waits decides each result.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Tests.Targeting;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Grenades;

public class GrenadeTests
{
    private const string OpenRoom = """
        #######
        #.....#
        #.....#
        #.....#
        #..P..#
        #######
        """;

    /// <summary>
    /// The count goes in through the progress callback, so the mission starts from it as from a
    /// player's saved game.
    /// </summary>
    private static TargetRange Enter(int grenades, string map = OpenRoom) =>
        new(map, progress: store => store.SetInt("GrenadeCounter", grenades));

    private static Button GrenadeButton(TargetRange range) => range.Control("btnGrenade");

    private static string CountShown(TargetRange range) => range.Game.Find("GrenadeCount").GetComponent<Text>()!.Content;

    private static Image Fill(TargetRange range) => GrenadeButton(range).Transform.Find("Fill/FillImage")!.GameObject.GetComponent<Image>()!;

    /// <summary>
    /// The button's Enabled flag stands for both conditions the tests care about: a grenade in
    /// stock and no refill running.
    /// </summary>
    private static bool Ready(TargetRange range) => GrenadeButton(range).Enabled;

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_mission_starts_showing_the_saved_grenades_and_with_none_the_button_is_off(int grenades, bool ready)
    {
        var range = Enter(grenades);
        Assert.Equal(grenades.ToString(), CountShown(range));
        Assert.True(Ready(range) == ready, $"with {grenades} grenades the button is {(Ready(range) ? "on" : "off")}");
        // Comparing with !ready tests both directions: the empty picture must show at zero
        // grenades and must not show with one or more. The fill below is checked the same way.
        Assert.True((Fill(range).Sprite == Scenes.Environments.Grenades.GrenadeButton.Empty) == !ready, "the no-grenade picture is wrong");
        Assert.True((Fill(range).FillAmount == 0f) == !ready, "the fill is wrong");
    }

    [Fact]
    public void A_throw_refills_the_button_in_ten_and_a_half_seconds_of_play_and_the_refill_waits_while_paused()
    {
        var range = Enter(3);
        range.Game.Tap(GrenadeButton(range));
        Assert.Equal("2", CountShown(range));
        Assert.True(range.Game.World.Settings.GetInt("GrenadeCounter") == 2, "the saved stock did not drop with the throw");
        Assert.False(Ready(range), "the button takes a second throw during the refill");

        range.Game.Seconds(5f);
        // The 20 s at time scale 0 must add nothing to the refill, though they are far longer than
        // the whole of it.
        Time.TimeScale = 0f;
        range.Game.Seconds(20f);
        Assert.False(Ready(range), "the refill went on while the game was paused");
        Time.TimeScale = 1f;
        // Play time is now 5 + 5.2 = 10.2 s plus at most the two frames of the tap, still short of
        // 10.5 s. The next half second takes it past 10.7 s.
        range.Game.Seconds(5.2f);
        Assert.False(Ready(range), "the button came back before 10.5 s of play");
        range.Game.Seconds(0.5f);
        Assert.True(Ready(range), "the button did not come back 10.5 s of play after the throw");
        Assert.True(GrenadeButton(range).GetComponent<Image>()!.Color.A == 1f, "the ready button is still dimmed");
    }

    [Fact]
    public void The_last_grenade_leaves_the_button_off_and_dimmed_for_the_rest_of_the_mission()
    {
        var range = Enter(1);
        range.Game.Tap(GrenadeButton(range));
        // Longer than the 10.5 s refill, so a button that came back without checking the stock
        // would be caught.
        range.Game.Seconds(15f);
        Assert.Equal("0", CountShown(range));
        Assert.False(Ready(range), "the button came back with no grenade left");
        Assert.True(GrenadeButton(range).GetComponent<Image>()!.Color.A == 0.5f, "the empty button is not dimmed");
        Assert.True(Fill(range).FillAmount == 0f, "the empty button still shows a fill");
    }

    [Fact]
    public void A_thrown_grenade_flies_bounces_and_blows_up_the_agent_it_lands_by_and_the_mission_counts_it()
    {
        var range = Enter(3, """
            #######
            #.....#
            #..e..#
            #.....#
            #.....#
            #..P..#
            #######
            """);
        var agent = range.SleepingAgent();
        range.Game.Frames(2);
        Assert.Equal(1, range.Placement.remainingEnemy);
        range.Game.Tap(GrenadeButton(range));
        // FindAll leaves out inactive objects by default, so the inactive grenade template is not
        // counted and the one found is the thrown one.
        range.Game.RunUntil(() => GameObject.FindAll<HandGrenade>().Count == 1, 1f, "a grenade leaving the hand");
        // Kept in a variable because the test still has to ask this same grenade whether it was
        // destroyed, after a search could no longer find it.
        var grenade = GameObject.FindAll<HandGrenade>()[0];
        range.Game.RunUntil(() => grenade.HasExploded, 3f, "the grenade going off");
        Assert.True(agent.GetComponent<AgentHealth>()!.IsDead, $"the grenade went off at {grenade.Transform.Position} and the agent at {agent.Transform.Position} lived");
        Assert.Equal(0, range.Placement.remainingEnemy);
        range.Game.Seconds(2f);
        Assert.True(grenade.IsDestroyed, "the spent grenade was never removed");
    }

    /// <summary>
    /// Covers three distances to the wall with auto-fire on, and one of them again with it off.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(2f, 1)]
    [InlineData(3f, 1)]
    [InlineData(2f, 0)]
    public void A_grenade_thrown_at_a_near_wall_comes_back_and_spares_a_full_health_thrower_but_kills_the_agent_beside_them(float wallMetres, int autoFire)
    {
        var range = new TargetRange("""
            #######
            #.....#
            #.....#
            #.e.P.#
            #.....#
            #######
            """, autoFire, store => store.SetInt("GrenadeCounter", 3));
        var agent = range.SleepingAgent();
        var player = LocalPlayer.Object!;
        var eye = range.View.Transform;
        // The view direction without its vertical part, scaled back to length 1, so the distances
        // below are measured level even if the player looks up or down.
        var flat = Vector3.Normalize(new Vector3(eye.Forward.X, 0, eye.Forward.Z));
        Assert.True(Physics.Raycast(eye.Position, flat, out var wall, 20f), "no wall ahead of the player");
        // Moves the player along the view until the wall is wallMetres ahead: with the wall found
        // at 2.5 m and 1.5 wanted, 1 m forward; with 3 wanted, half a metre back.
        player.Transform.Position += flat * (wall.Distance - wallMetres);
        // The cross product is level and at right angles to the view, with length 1: for a view
        // along (0, 0, -1) it is (1, 0, 0). The agent therefore stands exactly 1.5 m to the
        // thrower's side.
        agent.Transform.Position = player.Transform.Position + Vector3.Cross(flat, Vector3.UnitY) * 1.5f;
        range.Game.Frames(2);
        var health = player.GetComponent<PlayerDamageHandler>()!;

        range.Game.Tap(GrenadeButton(range));
        range.Game.RunUntil(() => GameObject.FindAll<HandGrenade>().Count == 1, 1f, "a grenade leaving the hand");
        var grenade = GameObject.FindAll<HandGrenade>()[0];
        range.Game.RunUntil(() => grenade.HasExploded, 3f, "the grenade going off");

        // Height is dropped from both positions, so the result is the distance along the floor.
        var fromThrower = Vector3.Distance(grenade.Transform.Position with { Y = 0 }, player.Transform.Position with { Y = 0 });
        Assert.True(fromThrower < 2.5f, $"the grenade came to rest {fromThrower:0.0} m from the thrower, not at their feet");
        Assert.False(health.IsDead, $"the player's own grenade, {fromThrower:0.0} m away, killed them from full health");
        // Together with the check above this holds the blast between two bounds: it must hurt a
        // full-health thrower but not kill them. Changing the grenade's damage, falloff or bounce
        // can break either side.
        Assert.True(health.CurrentHealth < health.MaxHealth, "the player's own grenade at their feet did not hurt them at all");
        Assert.True(agent.GetComponent<AgentHealth>()!.IsDead, "the agent beside the thrower lived through the blast");
    }

    [Fact]
    public void The_blast_of_a_mission_grenade_deals_at_its_centre_the_damage_the_store_shows_for_the_pack()
    {
        Enter(3);
        // The mission's grenade is an inactive template until thrown, so the search must include
        // inactive objects. Single also fails if there is more than one.
        var blast = GameObject.FindAll<HandGrenade>(includeInactive: true).Single().ExplosionTemplate!;
        // The match is exact, so the catalogue's figure and the blast's centre damage have to be
        // changed together.
        Assert.True(blast.DamageAt(0f) == WeaponCatalog.GrenadeDamage,
            $"the store shows {WeaponCatalog.GrenadeDamage} for a grenade whose blast deals {blast.DamageAt(0f)} at its centre");
    }
}
