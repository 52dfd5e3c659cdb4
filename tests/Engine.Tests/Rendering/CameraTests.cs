/*
 * Checks which camera counts as the main one, and how a camera turns world points into viewport
 * positions and back into rays. CameraAt builds a camera at a given pose, and each test then
 * questions it through Camera.Main, WorldToViewport or ScreenPointToRay. Viewport positions run
 * from 0 to 1 with y growing downwards, and their Z is the depth in front of the camera. The last
 * test joins both directions: it projects a point, then demands that the ray through the result
 * meets the point again.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// GameObject's constructor is given no world, so this one has to exist before a test makes its
    /// cameras. xUnit creates the class anew for each case, which keeps cameras of one case from
    /// being picked as Camera.Main in another.
    /// </summary>
    private readonly World world = new();

    private static Camera CameraAt(Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var camera = new GameObject("camera") { Tag = tag }.AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_then_any_enabled_one()
    {
        var side = CameraAt(Vector3.Zero, Vector3.Zero);
        var player = CameraAt(Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        Assert.Same(player, Camera.Main);

        // Switching off the whole object here, and just the component further down, must both take
        // a camera out of the choice.
        player.GameObject.SetActive(false);
        Assert.Same(side, Camera.Main);

        side.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Theory]
    // looking down -Z from the origin
    [InlineData(0f, 0f, -10f, 0f, "centre")]
    [InlineData(3f, 0f, -10f, 0f, "right")]
    [InlineData(0f, 3f, -10f, 0f, "above")]
    // turned 90 degrees left: looking down -X, with -Z on the right
    [InlineData(-10f, 0f, 0f, 90f, "centre")]
    [InlineData(-10f, 0f, -3f, 90f, "right")]
    public void A_point_in_front_appears_where_the_player_would_see_it(float x, float y, float z, float yaw, string where)
    {
        var camera = CameraAt(Vector3.Zero, new Vector3(0, yaw, 0));
        var seen = camera.WorldToViewport(new Vector3(x, y, z), 16f / 9f);

        // Z is measured along the view direction, not straight to the point: (3, 0, -10) is about
        // 10.44 units away but has depth 10.
        Assert.Equal(10f, seen.Z, 3);
        switch (where)
        {
            case "centre":
                Assert.Equal(0.5f, seen.X, 4);
                Assert.Equal(0.5f, seen.Y, 4);
                break;
            case "right":
                Assert.InRange(seen.X, 0.5001f, 1f);
                Assert.Equal(0.5f, seen.Y, 4);
                break;
            default:
                Assert.Equal(0.5f, seen.X, 4);
                Assert.InRange(seen.Y, 0f, 0.4999f); // y runs down the screen
                break;
        }
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);
        Assert.True(camera.WorldToViewport(new Vector3(0, 0, 5), 1f).Z < 0, "a point behind reads as in front");
    }

    [Fact]
    public void The_ray_through_where_a_point_appears_passes_through_the_point()
    {
        var camera = CameraAt(new Vector3(2, 1.7f, 5), new Vector3(-15, 30, 0));
        camera.FieldOfView = 70f;
        var target = new Vector3(-4, 0.5f, -6);
        const float aspect = 1280f / 720f;

        var seen = camera.WorldToViewport(target, aspect);
        // The depth is dropped here, so the ray has to recover the direction from x and y alone.
        // It needs the same aspect as the projection, or it would lean sideways.
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(seen.X, seen.Y), aspect);

        Assert.Equal(1f, direction.Length(), 4);
        // The dot product is a distance along the ray only because the direction has length 1,
        // which is why that is asserted first.
        var along = Vector3.Dot(target - origin, direction);
        Assert.True(Vector3.Distance(origin + direction * along, target) < 1e-3f, "a click on the target misses it");
    }
}
