using System.Numerics;
using TriFront.Desktop.Drawing;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class SceneLightingTests
{
    private readonly World world = new();

    private static void Lamp(float x, float range, float z = 0)
    {
        var light = new GameObject("lamp").AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = range;
        light.Transform.Position = new Vector3(x, 0, z);
    }

    private static List<Light> SceneLights()
    {
        var lights = new List<Light>();
        Light.CollectActive(World.Current, lights);
        return lights;
    }

    [Theory]
    // lamps at x = 0 (reach 5) and x = 20 (reach 8): a crate by one lamp, a crate between them that neither reaches
    [InlineData(0f, 1f, 0b01)]
    [InlineData(10f, 1f, 0b00)]
    // a crate whose corner pokes into the second lamp's reach, and a floor under both
    [InlineData(11f, 2f, 0b10)]
    [InlineData(10f, 40f, 0b11)]
    public void A_mesh_is_shaded_with_every_lamp_whose_reach_it_enters_and_no_other(float x, float size, int lamps)
    {
        Lamp(0, 5);
        Lamp(20, 8);
        var lighting = new SceneLighting();
        lighting.Gather(null, SceneLights(), eye: Vector3.Zero);

        var crate = BoundingSphere.Around(PrimitiveShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, 0, 0));

        Assert.Equal(lamps, lighting.ReachOf(crate));
    }

    [Fact]
    public void A_lamp_whose_reach_lies_wholly_outside_the_view_lights_nothing_of_a_floor_under_it_and_the_view()
    {
        Lamp(0, 5, z: -12);
        Lamp(0, 5, z: 12);
        Lamp(30, 5, z: -12);
        var camera = new GameObject("eye").AddComponent<Camera>();
        var lighting = new SceneLighting();
        lighting.Gather(null, SceneLights(), eye: Vector3.Zero);
        var floor = BoundingSphere.Around(PrimitiveShape.Plane, Matrix4x4.CreateScale(100, 1, 100));
        Assert.Equal(0b111, lighting.ReachOf(floor));

        lighting.LimitTo(new ViewFrustum(camera, 16f / 9f));

        // Slots go nearest first: ahead, behind the eye, far off to the side.
        Assert.Equal(0b001, lighting.ReachOf(floor));
    }
}
