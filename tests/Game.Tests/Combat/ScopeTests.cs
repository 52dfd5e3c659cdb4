/*
 * Checks the camera's field of view as the player zooms, moves the zoom slider and changes
 * weapons, and that a billboard keeps facing the camera. Most tests tap the zoom button, run a few
 * frames so the request reaches the camera, then read the angle: 60 degrees is the normal view and
 * 15 the first zoom.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;

namespace TriFront.Game.Tests.Combat;

public class ScopeTests
{
    /// <summary>
    /// Looked up on each use, because the slider belongs to the mission that the running test has
    /// just built.
    /// </summary>
    private static Slider ZoomSlider => GameObject.Find("ZoomSlider")!.GetComponent<Slider>()!;
    private static Camera Eye => Camera.Main!;

    [Fact]
    public void The_first_zoom_shows_fifteen_degrees_and_leaving_it_restores_the_normal_view()
    {
        var player = new MissionPlayer();
        player.Tap("btnFocus");
        player.Game.Frames(2);
        Assert.Equal(15f, Eye.FieldOfView);

        player.Tap("btnFocus");
        player.Game.Frames(2);
        Assert.Equal(60f, Eye.FieldOfView);
    }

    [Theory]
    [InlineData(5f, 9f)]
    [InlineData(70f, 60f)]
    [InlineData(30f, 30f)]
    public void The_zoom_slider_is_kept_between_nine_degrees_and_the_normal_view(float slider, float expected)
    {
        var player = new MissionPlayer();
        // The slider's own range is widened so that 5 and 70 get past it; the limits of 9 and 60
        // must then come from the zoom code.
        ZoomSlider.MinValue = 0f;
        ZoomSlider.MaxValue = 100f;
        ZoomSlider.Value = slider;
        player.Game.Frames(2);
        // Moving the slider while not zoomed must leave the view alone.
        Assert.Equal(60f, Eye.FieldOfView);

        player.Tap("btnFocus");
        player.Game.Frames(2);
        Assert.Equal(expected, Eye.FieldOfView);
    }

    [Fact]
    public void The_gatling_gun_cannot_zoom_and_hides_the_zoom_button()
    {
        var player = new MissionPlayer(p =>
        {
            p.SetInt("EW", 7);
            p.SetInt("isGatling", 1);
        });
        Assert.False(player.Shown("btnFocus"), "the zoom button shows with the Gatling gun");
        // With the button hidden there is nothing to tap, so the zoom is asked for directly and
        // has to be refused.
        player.Bridge.IsZomm(true);
        player.Game.Frames(2);
        Assert.False(player.Hub.Zoom.Active, "the Gatling gun zoomed");
    }

    [Fact]
    public void A_billboard_keeps_facing_the_camera_as_it_turns()
    {
        var player = new MissionPlayer();
        var sign = new GameObject("Sign");
        sign.AddComponent<FaceCamera_Late>();
        foreach (var yaw in new[] { 0f, 90f, 200f })
        {
            player.View.SetRotation(10f, yaw);
            player.Game.Frames(1);
            // Facing the camera means looking against its forward direction, a dot product of -1;
            // -0.99 allows about 8 degrees of error.
            Assert.True(System.Numerics.Vector3.Dot(sign.Transform.Forward, Eye.Transform.Forward) < -0.99f, $"the sign turned away at yaw {yaw}");
            Assert.True(System.Numerics.Vector3.Dot(sign.Transform.Up, Eye.Transform.Up) > 0.99f, $"the sign tipped over at yaw {yaw}");
        }
    }

    [Theory]
    [InlineData("1Knife", "2Pistol")]
    [InlineData("2Pistol", "3Shotgun")]
    [InlineData("3Shotgun", "1Knife")]
    public void A_zoom_refused_or_left_on_does_not_come_back_with_the_next_weapon(string zoomedWith, string next)
    {
        var player = new MissionPlayer();
        player.Equip(zoomedWith);
        player.Tap("btnFocus");
        player.Game.Frames(2);
        player.Equip(next);
        player.Game.Frames(5);

        Assert.True(Eye.FieldOfView == 60f, $"{next} came up zoomed to {Eye.FieldOfView} degrees after a zoom with {zoomedWith}");
        Assert.False(player.Hub.Zoom.Active, $"{next} came up zoomed after a zoom with {zoomedWith}");
        if (next == "1Knife") return;
        player.Tap("btnFocus");
        player.Game.Frames(2);
        // A zoom request left over from the previous weapon would be cancelled by this tap and
        // show 60 degrees instead of 15.
        Assert.True(Eye.FieldOfView == 15f, $"one tap of the zoom button with {next} shows {Eye.FieldOfView} degrees, not the zoomed view");
    }
}
