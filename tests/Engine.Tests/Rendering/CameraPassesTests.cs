/*
 * Checks how cameras and renderers are sorted into the passes that draw a frame: camera order,
 * layer masks, what is left out, and the order of meshes within a pass. AddCamera and AddMesh fill
 * the world, and Names turns a pass's lists into object names that can be compared. Tests of
 * ordering and masks mostly call ForFrame, which takes no arguments. Tests of culling call Build
 * with a world and an aspect ratio, since the shape of the view decides what is dropped.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class CameraPassesTests
{
    /// <summary>
    /// A layer is an index and a culling mask holds one bit per layer, so this layer is selected by
    /// 1 &lt;&lt; 27.
    /// </summary>
    private const int WeaponLayer = 27;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so objects from one case do not
    /// reach the next. The field initializer also runs before the test body, so the world exists
    /// before anything is added.
    /// </summary>
    private readonly World world = new();

    /// <summary>
    /// A mask of ~0 has every bit set and so accepts objects on any layer.
    /// </summary>
    private static Camera AddCamera(string name, float depth, int mask)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    private static MeshRenderer AddMesh(string name, int layer, bool transparent = false, float z = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name) { Transparent = transparent };
        return renderer;
    }

    private static string[] Names(IEnumerable<Component> components) => components.Select(c => c.GameObject.Name).ToArray();

    [Theory]
    // created out of order: the lower depth still draws first
    [InlineData(1f, 0f, new[] { "second", "first" })]
    [InlineData(0f, 1f, new[] { "first", "second" })]
    // equal depths keep the order they were made in
    [InlineData(0f, 0f, new[] { "first", "second" })]
    public void Cameras_draw_by_depth_and_only_the_first_clears_the_colour(float firstDepth, float secondDepth, string[] expected)
    {
        AddCamera("first", firstDepth, ~0);
        AddCamera("second", secondDepth, ~0);

        var passes = CameraPasses.ForFrame();

        Assert.Equal(expected, passes.Select(p => p.Camera.GameObject.Name));
        // The clearing flag follows drawing order, not creation order: with depths 1 and 0 it
        // belongs to "second". A later pass that cleared the colour would wipe out what the
        // earlier one drew.
        Assert.Equal([true, false], passes.Select(p => p.ClearsColor));
    }

    [Fact]
    public void Objects_on_the_weapon_layer_are_drawn_only_by_the_camera_whose_mask_holds_it()
    {
        // The two masks are complements, so an object on any layer falls into exactly one of the
        // two passes.
        AddCamera("world", 0f, ~(1 << WeaponLayer));
        AddCamera("weapon", 1f, 1 << WeaponLayer);
        AddMesh("wall", 0);
        AddMesh("gun", WeaponLayer);
        AddMesh("flash", WeaponLayer, transparent: true);
        var label = new GameObject("ammo label") { Layer = WeaponLayer }.AddComponent<TextMesh3D>();
        label.Text = "12";
        new GameObject("sign").AddComponent<TextMesh3D>().Text = "EXIT";

        var passes = CameraPasses.ForFrame();

        Assert.Equal(["wall"], Names(passes[0].Opaque));
        Assert.Empty(passes[0].SeeThroughFarToNear);
        Assert.Equal(["sign"], Names(passes[0].Texts));
        Assert.Equal(["gun"], Names(passes[1].Opaque));
        Assert.Equal(["flash"], Names(passes[1].SeeThroughFarToNear));
        Assert.Equal(["ammo label"], Names(passes[1].Texts));
    }

    [Fact]
    public void Disabled_cameras_and_hidden_objects_are_left_out()
    {
        AddCamera("world", 0f, ~0);
        AddCamera("off", 1f, ~0).Enabled = false;
        AddMesh("shown", 0);
        AddMesh("hidden", 0).GameObject.SetActive(false);
        AddMesh("switched off", 0).Enabled = false;
        // Its Text is never set, and such a text mesh must not appear in Texts.
        new GameObject("blank").AddComponent<TextMesh3D>();

        // Single also fails if the disabled camera produced a pass of its own.
        var pass = Assert.Single(CameraPasses.ForFrame());

        Assert.Equal(["shown"], Names(pass.Opaque));
        Assert.Empty(pass.Texts);
    }

    [Fact]
    public void See_through_meshes_come_far_to_near_from_each_camera_own_eye()
    {
        AddCamera("looking down -Z", 0f, ~0);
        var behind = AddCamera("from far along -Z", 1f, ~0);
        // From the origin the glass lies 2 and 15 away; from here it lies 18 and 5 away, so the
        // order flips. This camera is not turned, so the meshes are behind it, yet ForFrame is
        // still expected to list them.
        behind.Transform.Position = new Vector3(0, 0, -20);
        AddMesh("near glass", 0, transparent: true, z: -2f);
        AddMesh("far glass", 0, transparent: true, z: -15f);
        AddMesh("wall", 0, z: -5f);

        var passes = CameraPasses.ForFrame();

        Assert.Equal(["far glass", "near glass"], Names(passes[0].SeeThroughFarToNear));
        Assert.Equal(["near glass", "far glass"], Names(passes[1].SeeThroughFarToNear));
        Assert.All(passes, p => Assert.Equal(["wall"], Names(p.Opaque)));
    }

    [Theory]
    // straight ahead, and a wide floor whose centre is far off to the side but whose edge is in view
    [InlineData(0f, 0f, -10f, 1f, true)]
    [InlineData(60f, -1f, -10f, 130f, true)]
    // behind the eye, past the far plane, wholly off to the side, under the view close to the eye
    [InlineData(0f, 0f, 5f, 1f, false)]
    [InlineData(0f, 0f, -500f, 1f, false)]
    [InlineData(60f, 0f, -10f, 1f, false)]
    [InlineData(0f, -3f, -0.5f, 0.5f, false)]
    // just behind but big enough to reach in front of the eye
    [InlineData(0f, 0f, 1f, 3f, true)]
    public void Culling_keeps_what_may_show_and_drops_what_cannot(float x, float y, float z, float size, bool drawn)
    {
        AddCamera("eye", 0f, ~0);
        // Placing an opaque and a transparent mesh alike makes each case test culling for both
        // lists.
        foreach (var mesh in new[] { AddMesh("box", 0), AddMesh("glass", 0, transparent: true) })
        {
            mesh.Transform.Position = new Vector3(x, y, z);
            mesh.Transform.LocalScale = new Vector3(size);
        }

        var pass = Assert.Single(new CameraPasses().Build(world, aspect: 16f / 9f));

        Assert.Equal(drawn, pass.Opaque.Count == 1);
        Assert.Equal(drawn, pass.SeeThroughFarToNear.Count == 1);
    }

    [Fact]
    public void Culling_follows_the_camera_turn_and_its_field_of_view()
    {
        var camera = AddCamera("eye", 0f, ~0);
        AddMesh("right", 0).Transform.Position = new Vector3(10, 0, 0);
        // One instance is used for four builds, so a result must follow the camera's present state
        // and not carry over from the build before.
        var passes = new CameraPasses();

        Assert.Empty(passes.Build(world, 16f / 9f)[0].Opaque);
        // An unturned camera looks down -Z; a turn of -90 degrees about Y points it along +X,
        // straight at the mesh.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        Assert.Equal(["right"], Names(passes.Build(world, 16f / 9f)[0].Opaque));
        // This turn is about -33.5 degrees, which leaves the mesh some 56.5 degrees off the view
        // direction. The default field of view misses it, while 120 degrees reaches 60 to either
        // side at an aspect of 1.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4 + 0.2f);
        Assert.Empty(passes.Build(world, 1f)[0].Opaque);
        camera.FieldOfView = 120f;
        Assert.Equal(["right"], Names(passes.Build(world, 1f)[0].Opaque));
    }

    [Fact]
    public void Opaque_meshes_come_near_to_far_by_their_nearest_point()
    {
        AddCamera("eye", 0f, ~0);
        AddMesh("far crate", 0, z: -30f);
        AddMesh("near crate", 0, z: -3f);
        // Its centre is the farthest, but its near face is closest to the eye.
        var wall = AddMesh("long wall", 0, z: -40f);
        // Half of 78 is 39, which brings the near face to -40 + 39 = -1. The crates' near faces
        // are at about -2.5, -11.5 and -29.5, so the wall comes first, whereas sorting by centre
        // would put it last.
        wall.Transform.LocalScale = new Vector3(1, 1, 78);
        AddMesh("middle crate", 0, z: -12f);

        var pass = Assert.Single(new CameraPasses().Build(world, 16f / 9f));

        Assert.Equal(["long wall", "near crate", "middle crate", "far crate"], Names(pass.Opaque));
    }

    [Fact]
    public void A_scene_without_a_camera_has_nothing_to_draw()
    {
        // The mesh shows that the empty result comes from the missing camera and not from an empty
        // world.
        AddMesh("wall", 0);
        Assert.Empty(CameraPasses.ForFrame());
    }
}
