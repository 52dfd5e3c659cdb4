/*
 * Checks that pointers are tracked one by one, so a player can fire with one finger and look
 * around with another. It separates two questions game code may ask: whether a pointer is over a
 * widget now, and whether the UI has held it since its press. The last test asks the raycast
 * directly and presses nothing.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class PointerAreaTests
{
    [Fact]
    public void Holding_fire_with_one_finger_while_dragging_the_look_pad_with_another()
    {
        var scene = new UiTestScene();
        var lookPad = new GameObject("LookPad").AddComponent<RectTransform>();
        lookPad.Transform.SetParent(scene.Canvas.Transform, keepWorldPose: false);
        // The pad fills the canvas, and the fire button is added after it on purpose: as the later
        // sibling it lies on top and gets its own touches, while the pad catches the rest.
        lookPad.StretchToParent();
        var look = lookPad.GameObject.AddComponent<PointerArea>();
        var fire = scene.Add<Button>("Fire", new Vector2(500, -250), new Vector2(120, 120));
        var firing = false;
        fire.OnPress.AddListener(() => firing = true);
        fire.OnRelease.AddListener(() => firing = false);
        var turned = Vector2.Zero;
        var lookReleases = 0;
        // Adds up the movement of each event, so the total is right only if no step is lost or
        // counted twice.
        look.OnDrag.AddListener(e => turned += e.Delta);
        look.OnPointerUp.AddListener(_ => lookReleases++);

        scene.Press(fire, pointer: 1);
        scene.PressAt(new Vector2(300, 300), pointer: 2);
        // Five steps of (20, -4) end at (400, 280), so the sum must be (100, -20).
        for (var i = 1; i <= 5; i++) scene.MoveTo(new Vector2(300 + 20 * i, 300 - 4 * i), pointer: 2);

        Assert.True(firing, "dragging the look pad let go of the fire button");
        Assert.Equal(new Vector2(100, -20), turned);
        Assert.True(scene.World.Ui.IsPointerHeldByUi(2), "the look drag was not held by the look pad");
        Assert.Same(fire, scene.World.Ui.PointerOwner(1));

        // The fire finger lifts in the middle of the look drag. The moves after it show that the
        // drag still receives its events: the last step of (100, -20) brings the total to (200,
        // -40).
        scene.Release(pointer: 1);
        Assert.False(firing, "lifting the fire finger did not stop firing");
        Assert.True(lookReleases == 0, "lifting the fire finger ended the look drag");
        scene.MoveTo(new Vector2(500, 260), pointer: 2);
        scene.Release(pointer: 2);

        Assert.Equal(new Vector2(200, -40), turned);
        Assert.Equal(1, lookReleases);
    }

    [Fact]
    public void The_look_code_can_tell_free_screen_from_widgets()
    {
        var scene = new UiTestScene();
        var fire = scene.Add<Button>("Fire", new Vector2(500, -250), new Vector2(120, 120));

        scene.PressAt(new Vector2(300, 300), pointer: 1);
        scene.Press(fire, pointer: 2);
        // The fire button covers x 1080 to 1200 and y 550 to 670 on screen, so this point is well
        // outside it.
        scene.MoveTo(new Vector2(320, 300), pointer: 2); // slides off the button onto free screen

        Assert.False(scene.World.Ui.IsPointerOverWidget(1), "free screen counted as a widget");
        Assert.False(scene.World.Ui.IsPointerHeldByUi(1), "a drag on free screen was taken by the UI");
        Assert.False(scene.World.Ui.IsPointerOverWidget(2));
        // Ownership is settled at the press and outlasts the slide. Look code that asked only
        // about the current position would start turning the view here.
        Assert.True(scene.World.Ui.IsPointerHeldByUi(2), "a drag that began on the fire button turned into a look drag");
    }

    [Fact]
    public void Nothing_under_an_inactive_or_disabled_canvas_catches_the_pointer()
    {
        var scene = new UiTestScene();
        var button = scene.Add<Button>("Fire", Vector2.Zero, new Vector2(120, 120));
        // Taken once while everything is visible, so each raycast asks about the same spot.
        var point = scene.PointOf(button);

        scene.Canvas.Enabled = false;
        Assert.Null(scene.World.Ui.Raycast(point));
        scene.Canvas.Enabled = true;
        // The canvas is on again by now, so the empty result comes from the hidden button alone.
        // No frames run between these changes, so the raycast must see the current state each
        // time.
        button.GameObject.SetActive(false);
        Assert.Null(scene.World.Ui.Raycast(point));
        button.GameObject.SetActive(true);
        Assert.Same(button.GameObject, scene.World.Ui.Raycast(point));
    }
}
