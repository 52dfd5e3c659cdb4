using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class CameraPassesTests
{
    private const int WeaponLayer = 27;
    private readonly World world = new();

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
        Assert.Equal([true, false], passes.Select(p => p.ClearsColor));
    }

    [Fact]
    public void Objects_on_the_weapon_layer_are_drawn_only_by_the_camera_whose_mask_holds_it()
    {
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
        new GameObject("blank").AddComponent<TextMesh3D>();

        var pass = Assert.Single(CameraPasses.ForFrame());

        Assert.Equal(["shown"], Names(pass.Opaque));
        Assert.Empty(pass.Texts);
    }

    [Fact]
    public void See_through_meshes_come_far_to_near_from_each_camera_own_eye()
    {
        AddCamera("looking down -Z", 0f, ~0);
        var behind = AddCamera("from far along -Z", 1f, ~0);
        behind.Transform.Position = new Vector3(0, 0, -20);
        AddMesh("near glass", 0, transparent: true, z: -2f);
        AddMesh("far glass", 0, transparent: true, z: -15f);
        AddMesh("wall", 0, z: -5f);

        var passes = CameraPasses.ForFrame();

        Assert.Equal(["far glass", "near glass"], Names(passes[0].SeeThroughFarToNear));
        Assert.Equal(["near glass", "far glass"], Names(passes[1].SeeThroughFarToNear));
        Assert.All(passes, p => Assert.Equal(["wall"], Names(p.Opaque)));
    }

    [Fact]
    public void A_scene_without_a_camera_has_nothing_to_draw()
    {
        AddMesh("wall", 0);
        Assert.Empty(CameraPasses.ForFrame());
    }
}
