/*
 * Measures how far the view turns for a known movement of mouse, finger or stick. Play starts a
 * mission with the sensitivity level, multiplier and inversion already set, and Turned compares
 * yaw and pitch before and after an action. The tests run three frames before measuring, so that
 * the view has settled and the cursor is captured. Expected angles are fixed numbers, so a change
 * to any look rate shows up here.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Combat;

/// <summary>The mouse and the gamepad's look stick turn the view at the saved sensitivity, the fine multiplier and invert Y.</summary>
public class MouseLookTests
{
    private static DesktopMission Play(int sensitivity, float scale, bool invert) => new(g =>
    {
        g.World.Settings.SetInt("sensivity", sensitivity);
        DesktopSettings.LookScale = scale;
        DesktopSettings.InvertY = invert;
    });

    /// <summary>
    /// Yaw is wrapped so that crossing the half turn still gives the short way round: from 170 to
    /// -175 the plain difference is -345, which wraps to 15. Pitch is subtracted as it is.
    /// </summary>
    private static (float Yaw, float Pitch) Turned(DesktopMission play, Action move)
    {
        var (yaw, pitch) = (play.View.Yaw, play.View.Pitch);
        move();
        return (MathX.Wrap180(play.View.Yaw - yaw), play.View.Pitch - pitch);
    }

    // The mouse moves 50 px right and 40 px up; yaw grows to the left, pitch upwards.
    [Theory]
    [InlineData(1, 1f, false, -15f, 8f)]
    [InlineData(0, 1f, false, -7.5f, 4f)]
    [InlineData(2, 1f, false, -20f, 12f)]
    [InlineData(1, 0.5f, false, -7.5f, 4f)]
    [InlineData(1, 3f, true, -45f, -24f)]
    [InlineData(2, 0.25f, true, -5f, -3f)]
    public void Moving_the_mouse_with_no_button_turns_the_view_by_sensitivity_multiplier_and_invert(int sensitivity, float scale, bool invert, float yaw, float pitch)
    {
        var play = Play(sensitivity, scale, invert);
        play.Game.Frames(3);
        // Mouse movement turns the view only with the cursor captured, so this precondition is
        // checked before the angle.
        Assert.Equal(CursorLockMode.Locked, play.Cursor);

        // Screen y grows downwards, so -40 is up. Level 1 gives 0.3° per pixel in yaw and 0.2° in
        // pitch, so 50 and 40 pixels make -15° and 8°; a multiplier of 3 with inversion makes them
        // -45° and -24°. Level 2 does not scale both axes alike: -20° and 12°.
        var turned = Turned(play, () => play.MoveMouse(50, -40));

        Assert.Equal(yaw, turned.Yaw, 0.01f);
        Assert.Equal(pitch, turned.Pitch, 0.01f);
    }

    [Fact]
    public void A_new_multiplier_from_the_settings_applies_at_once()
    {
        var play = Play(1, 1f, false);
        play.Game.Frames(3);

        // Changed while the mission is already running: -15° and 8° double to -30° and 16°, and
        // inversion turns the pitch to -16°.
        DesktopSettings.LookScale = 2f;
        DesktopSettings.InvertY = true;
        var turned = Turned(play, () => play.MoveMouse(50, -40));

        Assert.Equal((-30f, -16f), (MathF.Round(turned.Yaw, 2), MathF.Round(turned.Pitch, 2)));
    }

    [Fact]
    public void A_finger_dragging_the_look_pad_turns_the_view_once_not_again_as_mouse_movement()
    {
        var play = Play(1, 3f, false);
        play.Game.Frames(3);

        // The finger goes 100 pixels left, which turns 30°. Counted again as mouse movement at
        // multiplier 3 it would add another 90°.
        var turned = Turned(play, () =>
        {
            play.Input.PressPointer(3, new Vector2(640, 300));
            play.Game.Frames(1);
            play.Input.MovePointer(3, new Vector2(540, 300));
            play.Game.Frames(1);
            play.Input.ReleasePointer(3);
            play.Game.Frames(1);
        });

        Assert.Equal(30f, turned.Yaw, 0.01f);
    }

    // A quarter of a second on the stick; the first fifth of its travel is ignored.
    [Theory]
    [InlineData(0.15f, 0f, false, 0f, 0f)]
    [InlineData(1f, 0f, false, -40f, 0f)]
    [InlineData(0.6f, 0f, false, -20f, 0f)]
    [InlineData(0f, 1f, false, 0f, 25f)]
    [InlineData(0f, 1f, true, 0f, -25f)]
    public void The_look_stick_turns_at_its_own_rate_past_a_dead_zone(float x, float y, bool invert, float yaw, float pitch)
    {
        var play = Play(1, 1f, invert);
        play.Game.Frames(3);

        var turned = Turned(play, () =>
        {
            // Travel past the dead zone is rescaled: 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, half of
            // the full 40°. Fifteen frames are the quarter second; one frame more at full stick
            // would add about 2.7°, well outside the tolerance.
            play.Input.SetAxis(InputNames.LookX, x);
            play.Input.SetAxis(InputNames.LookY, y);
            play.Game.Frames(15);
            play.Input.SetAxis(InputNames.LookX, 0f);
            play.Input.SetAxis(InputNames.LookY, 0f);
            play.Game.Frames(1);
        });

        Assert.Equal(yaw, turned.Yaw, 0.5f);
        Assert.Equal(pitch, turned.Pitch, 0.5f);
    }

    // 50 px right at the normal level is 15° unzoomed; the scope multiplier applies only while zoomed.
    [Theory]
    [InlineData(1f, 1f, false, -15f)]
    [InlineData(0.5f, 1f, false, -15f)]
    [InlineData(0.5f, 1f, true, -7.5f)]
    [InlineData(1.5f, 1f, true, -22.5f)]
    [InlineData(0.2f, 2f, true, -6f)]
    public void Zoomed_the_look_turns_by_the_scope_multiplier_on_top_of_the_look_multiplier(float scope, float scale, bool zoomed, float yaw)
    {
        var play = Play(1, scale, false);
        DesktopSettings.ScopeScale = scope;
        play.Game.Frames(3);
        if (zoomed)
        {
            // The button is not released, so the view is still zoomed when the mouse moves. With
            // scope 0.2 and look 2 the turn is 15 x 0.2 x 2 = 6°.
            play.Input.PressControl(InputControl.MouseRight);
            play.Game.RunUntil(() => play.View.IsZoomed, 1f, "the right button zooming in");
        }

        var turned = Turned(play, () => play.MoveMouse(50, 0));

        Assert.Equal(yaw, turned.Yaw, 0.01f);
    }
}
