/*
 * Checks rays, sphere casts, line casts and overlap spheres against small scenes whose distances
 * can be worked out by hand. Most casts start at Camera, one unit above the origin, and run along
 * negative Z, so a hit distance is simply how far the first surface lies along Z, less the
 * sphere's radius. Scenes are built with the PhysicsScene helpers after a World is created, and a
 * change is made before the cast that has to notice it.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Physics;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

using Physics = TriFront.Engine.Physics.Physics;

public class CastTests
{
    private const int CoverLayer = 8;
    private static readonly Vector3 Camera = new(0f, 1f, 0f);
    private static readonly Vector3 Ahead = -Vector3.UnitZ;

    /// <summary>
    /// The crate's near face is at z = -4.5, so a sphere of radius 0.3 stops after 4.2. The enemy's
    /// capsule of radius 0.5 begins at z = -9.5, which gives 9.2 once the crate no longer counts.
    /// </summary>
    [Theory]
    [InlineData("box in the way", "Crate", 4.2f)]
    [InlineData("box on a layer the mask leaves out", "Enemy", 9.2f)]
    [InlineData("box on the ignore-raycast layer", "Enemy", 9.2f)]
    [InlineData("box moved aside", "Enemy", 9.2f)]
    [InlineData("box collider disabled", "Enemy", 9.2f)]
    [InlineData("box deactivated", "Enemy", 9.2f)]
    public void A_sphere_cast_reaches_the_enemy_behind_a_crate_only_when_the_crate_does_not_count(string situation, string expected, float distance)
    {
        var world = new World();
        var crate = Box("Crate", new Vector3(0f, 1f, -5f), Vector3.One, layer: CoverLayer);
        Capsule("Enemy", new Vector3(0f, 1f, -10f), 0.5f, 2f);
        var mask = LayerMask.Default;
        switch (situation)
        {
            case "box on a layer the mask leaves out": mask = LayerMask.All & ~LayerMask.Of(CoverLayer); break;
            case "box on the ignore-raycast layer": crate.GameObject.Layer = Physics.IgnoreRaycastLayer; break;
            case "box moved aside": crate.Transform.Position = new Vector3(3f, 1f, -5f); break;
            case "box collider disabled": crate.Enabled = false; break;
            case "box deactivated": crate.GameObject.SetActive(false); break;
        }

        Assert.True(Physics.SphereCast(Camera, 0.3f, Ahead, out var hit, layerMask: mask), $"the cast hit nothing with the {situation}");
        Assert.True(hit.GameObject.Name == expected, $"with the {situation} the cast hit {hit.GameObject.Name}, not {expected}");
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
        // Distance is how far the sphere's centre travels, while Point lies on the surface that
        // was struck, one radius further on: 4.2 + 0.3 puts it at z = -4.5.
        Assert.Equal(-distance - 0.3f, hit.Point.Z, 3);
    }

    /// <summary>
    /// Untouched, the crate is met at 4.5, and the enemy behind it at 9.5. Scaling the holder by
    /// 1.2 along Z moves the crate's centre to -6 and its half depth to 0.6, giving 5.4. Growing
    /// its depth to 2 brings the face to z = -4, giving 4.
    /// </summary>
    [Theory]
    [InlineData("its holder moved aside", "Enemy", 9.5f)]
    [InlineData("its holder's parent turned away", "Enemy", 9.5f)]
    [InlineData("its holder scaled up", "Crate", 5.4f)]
    [InlineData("its size grown", "Crate", 4f)]
    [InlineData("its centre moved aside", "Enemy", 9.5f)]
    [InlineData("it was put under another holder", "Enemy", 9.5f)]
    [InlineData("its holder deactivated", "Enemy", 9.5f)]
    [InlineData("its holder was carried across the yard and back", "Crate", 4.5f)]
    [InlineData("it grew wider than the yard", "Crate", 4.5f)]
    [InlineData("nothing", "Crate", 4.5f)]
    public void A_cast_after_the_crate_changed_meets_the_crate_where_it_is_now(string change, string expected, float distance)
    {
        var world = new World();
        var pivot = new GameObject("Pivot");
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(pivot.Transform);
        var crate = Box("Crate", new Vector3(0f, 1f, -5f), Vector3.One);
        crate.Transform.SetParent(holder.Transform);
        Capsule("Enemy", new Vector3(0f, 1f, -10f), 0.5f, 2f);
        // A first cast, so whatever is kept of the crate's placement is kept from here.
        Assert.True(Physics.Raycast(Camera, Ahead, out var first) && first.Collider == crate, "the crate did not block the first cast");

        switch (change)
        {
            case "its holder moved aside": holder.Transform.Position = new Vector3(3f, 0f, 0f); break;
            // The turn is made two levels above the crate and swings it around the origin to the
            // side, so the cast must notice changes further up than the direct parent.
            case "its holder's parent turned away": pivot.Transform.Rotation = MathX.FromEuler(new Vector3(0f, 90f, 0f)); break;
            case "its holder scaled up": holder.Transform.LocalScale = new Vector3(1f, 1f, 1.2f); break;
            case "its size grown": crate.Size = new Vector3(1f, 1f, 2f); break;
            case "its centre moved aside": crate.Center = new Vector3(3f, 0f, 0f); break;
            case "it was put under another holder":
                var other = new GameObject("Other");
                other.Transform.Position = new Vector3(3f, 0f, 0f);
                // The world pose is not kept, and the crate then gets the same local position it
                // had under the old holder. Only the new parent's offset of 3 along X takes it out
                // of the ray's path.
                crate.Transform.SetParent(other.Transform, keepWorldPose: false);
                crate.Transform.LocalPosition = new Vector3(0f, 1f, -5f);
                break;
            case "its holder deactivated": holder.SetActive(false); break;
            case "its holder was carried across the yard and back":
                holder.Transform.Position = new Vector3(60f, 0f, 40f);
                // This cast in between makes sure the far position was really taken up. Without
                // it, a crate whose move was never noticed would pass the final check too.
                Assert.True(Physics.Raycast(Camera, Ahead, out var meanwhile) && meanwhile.GameObject.Name == "Enemy", "the crate still blocked the way once carried off");
                holder.Transform.Position = Vector3.Zero;
                break;
            // The crate grows only along X, so its near face stays at z = -4.5 although its sides
            // reach 1000 units each way.
            case "it grew wider than the yard": crate.Size = new Vector3(2000f, 1f, 1f); break;
        }

        Assert.True(Physics.Raycast(Camera, Ahead, out var hit), $"after {change} the cast hit nothing");
        Assert.True(hit.GameObject.Name == expected, $"after {change} the cast hit {hit.GameObject.Name}, not {expected}");
        Assert.Equal(distance, hit.Distance, 3);
    }

    /// <summary>
    /// The walls share the plane x = 0, where the ray runs, so both are met at 4.5 and the tie must
    /// go to the one created first. Running both orders shows that the side a wall stands on does
    /// not decide it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_along_the_seam_of_two_walls_meets_the_wall_that_was_placed_first(bool leftFirst)
    {
        var world = new World();
        var (first, second) = leftFirst ? ("Left", "Right") : ("Right", "Left");
        foreach (var name in new[] { first, second })
            Box(name, new Vector3(name == "Left" ? -0.5f : 0.5f, 1f, -5f), Vector3.One);

        Assert.True(Physics.Raycast(Camera, Ahead, out var hit));
        Assert.True(hit.GameObject.Name == first, $"the ray along the seam hit the {hit.GameObject.Name} wall, placed second, not the {first} one");
    }

    [Fact]
    public void A_ray_without_a_length_reaches_a_wall_far_across_the_map()
    {
        var world = new World();
        Box("Near", new Vector3(30f, 1f, 0f), Vector3.One);
        Box("Far", new Vector3(0f, 1f, -900f), new Vector3(4f, 4f, 1f));

        Assert.True(Physics.Raycast(Camera, Ahead, out var hit), "the ray did not reach the far wall");
        Assert.Equal("Far", hit.GameObject.Name);
        // The far wall is 1 deep and centred at z = -900, so its near face is 899.5 away. The near
        // box stands 30 units to the side and must not be hit.
        Assert.Equal(899.5f, hit.Distance, 2);
    }

    [Fact]
    public void A_line_of_sight_is_blocked_by_a_wall_and_clear_once_the_wall_is_gone()
    {
        var world = new World();
        var wall = Box("Wall", new Vector3(0f, 1f, -5f), new Vector3(4f, 3f, 1f));
        Capsule("Player", new Vector3(0f, 1f, -10f), 0.5f, 2f);

        // The line ends at the centre of the player's capsule, half a unit behind its surface, so
        // the player is within reach once the wall is gone.
        Assert.True(Physics.Linecast(Camera, new Vector3(0f, 1f, -10f), out var hit));
        Assert.True(hit.Collider == wall, $"the soldier saw through the wall and hit {hit.GameObject.Name}");
        Assert.Equal(new Vector3(0f, 1f, -4.5f), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);

        wall.GameObject.SetActive(false);
        Assert.True(Physics.Linecast(Camera, new Vector3(0f, 1f, -10f), out hit));
        Assert.Equal("Player", hit.GameObject.Name);
    }

    /// <summary>
    /// The target's face is 4.5 away, so 4.4 falls short and 4.6 arrives. The sphere cast has a
    /// radius of 0.1 and a length shorter by 0.1, which puts its limit at the same place; infinity
    /// less 0.1 is still infinity.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void A_ray_reaches_only_as_far_as_its_cast_length(float maxDistance, bool hits)
    {
        var world = new World();
        Box("Target", new Vector3(0f, 1f, -5f), Vector3.One);
        Assert.Equal(hits, Physics.Raycast(Camera, Ahead, out _, maxDistance));
        // A sphere's front reaches the target sooner than its centre.
        Assert.Equal(hits, Physics.SphereCastAll(Camera, 0.1f, Ahead, maxDistance - 0.1f).Length == 1);
    }

    /// <summary>
    /// The turned box shows an edge to the cast, and half its diagonal is 1.4142, so a ray meets it
    /// at 5 - 1.4142 = 3.5858. A cast radius of 0.5 takes another 0.5 off. NaN marks a shape that
    /// must be missed.
    /// </summary>
    [Theory]
    [InlineData("box turned 45 degrees", 0f, 3.5858f)]
    [InlineData("box turned 45 degrees", 0.5f, 3.0858f)]
    [InlineData("capsule lying across", 0f, 4.5f)]
    [InlineData("capsule lying across", 0.5f, 4f)]
    [InlineData("capsule standing below the cast", 0.5f, 4.4f)]
    [InlineData("capsule standing just out of reach", 0.5f, float.NaN)]
    [InlineData("sphere scaled twice", 0f, 4f)]
    [InlineData("box scaled and turned", 0.25f, 3.25f)]
    public void Casts_meet_turned_and_scaled_shapes_at_their_true_surface(string shape, float radius, float expected)
    {
        var world = new World();
        var at = new Vector3(0f, 1f, -5f);
        switch (shape)
        {
            case "box turned 45 degrees":
                Box("Shape", at, new Vector3(2f, 2f, 2f)).Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                break;
            case "capsule lying across":
                Capsule("Shape", at, 0.5f, 3f, direction: 0);
                break;
            // The combined reach is 1 and the height difference 0.8, so contact comes 0.6 before
            // the capsule's axis, since 0.6² + 0.8² = 1. That gives 5 - 0.6 = 4.4.
            case "capsule standing below the cast":
                // Its top end's centre is 0.8 below the cast's path, within the reach of 0.5 + 0.5.
                Capsule("Shape", at + new Vector3(0f, -1.8f, 0f), 0.5f, 3f);
                break;
            case "capsule standing just out of reach":
                // Lowered by 2.1, the capsule has its top end's centre 1.1 below the path, just
                // beyond the combined reach of 1.
                Capsule("Shape", at + new Vector3(0f, -2.1f, 0f), 0.5f, 3f);
                break;
            case "sphere scaled twice":
                Sphere("Shape", at, 0.5f).Transform.LocalScale = new Vector3(2f, 2f, 2f);
                break;
            case "box scaled and turned":
                // 1 x 1 x 1 stretched to 4 along its local X, then turned so local X points along the cast.
                var box = Box("Shape", at, Vector3.One);
                // The scale of 3 gives a half length of 1.5, which the turn below lays along the
                // cast: 5 - 1.5 - 0.25 = 3.25.
                box.Transform.LocalScale = new Vector3(3f, 1f, 1f);
                box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                break;
        }

        var hit = Physics.SphereCast(Camera, radius, Ahead, out var found);
        // NaN equals nothing, itself included, so it has to be recognised with IsNaN before any
        // distance is compared.
        if (float.IsNaN(expected))
        {
            Assert.False(hit, $"the cast hit the {shape} at {found.Distance}");
            return;
        }
        Assert.True(hit, $"the cast missed the {shape}");
        Assert.Equal(expected, found.Distance, 3);
    }

    [Fact]
    public void Triggers_are_seen_through_unless_asked_for()
    {
        var world = new World();
        Box("Door volume", new Vector3(0f, 1f, -3f), Vector3.One, isTrigger: true);
        Box("Wall", new Vector3(0f, 1f, -6f), Vector3.One);
        Physics.Raycast(Camera, Ahead, out var past);
        // The same ray is sent twice, and only this flag differs, so the door volume in front must
        // appear in the second result alone.
        Physics.Raycast(Camera, Ahead, out var into, includeTriggers: true);
        Assert.Equal("Wall", past.GameObject.Name);
        Assert.Equal("Door volume", into.GameObject.Name);
    }

    [Fact]
    public void A_ray_from_inside_the_players_own_body_sees_past_it_and_lists_hits_nearest_first()
    {
        var world = new World();
        // The ray starts inside this capsule, which must therefore be absent from the hits. The
        // far sphere is created before the near box, so the expected order can come from distance
        // but not from creation.
        Capsule("Player", Camera, 0.5f, 2f);
        Sphere("Far", new Vector3(0f, 1f, -8f), 0.5f);
        Box("Near", new Vector3(0f, 1f, -3f), Vector3.One);

        var hits = Physics.RaycastAll(Camera, Ahead);
        Assert.Equal(new[] { "Near", "Far" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 2.5f, 7.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void An_overlap_sphere_finds_what_it_reaches_on_the_layers_asked_for()
    {
        var world = new World();
        Sphere("Close", new Vector3(1.5f, 0f, 0f), 0.6f);
        Box("Touching only", new Vector3(0f, 3f, 0f), new Vector3(2f, 2f, 2f));
        Box("Other layer", new Vector3(0f, 0f, 1f), Vector3.One, layer: CoverLayer);
        Box("Volume", new Vector3(-1f, 0f, 0f), Vector3.One, isTrigger: true);

        // The sphere around the origin reaches 2 units. "Close" begins at 0.9 and is found, while
        // the box spanning y = 2 to 4 only touches and does not count. The mask drops "Other
        // layer", and "Volume" is left out as a trigger.
        var found = Physics.OverlapSphere(Vector3.Zero, 2f, LayerMask.All & ~LayerMask.Of(CoverLayer));
        Assert.Equal(new[] { "Close" }, found.Select(c => c.GameObject.Name));
        var withTriggers = Physics.OverlapSphere(Vector3.Zero, 2f, LayerMask.All, includeTriggers: true);
        // Sorted by name, so the test does not depend on the order in which OverlapSphere returns
        // colliders.
        Assert.Equal(new[] { "Close", "Other layer", "Volume" }, withTriggers.Select(c => c.GameObject.Name).Order());
    }
}
