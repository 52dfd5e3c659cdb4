/*
 * Holds a button with a finger, makes it unreachable in one of four ways, and checks that the hold
 * ends before the finger lifts. All three events go into one log, so their order and any extra
 * event show up together. The log is compared twice: one frame after the change, and again after
 * the real lift, which must add nothing.
 */
using System.Numerics;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

/// <summary>A held button that becomes unreachable lets go at once: its release is heard, it never clicks.</summary>
public class HeldWidgetTests
{
    [Theory]
    [InlineData("hidden")]
    [InlineData("made non-interactable")]
    [InlineData("under a group that forbids interaction")]
    [InlineData("covered by a panel opened above")]
    public void A_button_held_by_a_finger_lets_go_when_it_becomes_unreachable(string how)
    {
        var scene = new UiTestScene();
        var button = scene.Add<Button>("Fire", Vector2.Zero, new Vector2(200, 200));
        var log = new List<string>();
        button.OnPress.AddListener(() => log.Add("press"));
        button.OnRelease.AddListener(() => log.Add("release"));
        button.OnClick.AddListener(() => log.Add("click"));
        var top = scene.AddCanvas("Top", 5);
        var cover = scene.Add<Image>("Cover", Vector2.Zero, new Vector2(600, 600), top);
        // Hidden until the press is over; on its higher canvas it would otherwise catch the touch
        // meant for the button.
        cover.GameObject.SetActive(false);

        scene.Press(button);
        switch (how)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "made non-interactable": button.Interactable = false; break;
            // The group goes on the canvas object, not on the button, so the ban has to reach the
            // button through its parents.
            case "under a group that forbids interaction": scene.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            default: cover.GameObject.SetActive(true); break;
        }
        // One frame is allowed for noticing the change, while the finger stays down.
        scene.Run.Frames(1);
        Assert.True(log.SequenceEqual(["press", "release"]), $"a button {how} while held gave: {string.Join(", ", log)}");
        Assert.False(button.IsPressed);

        scene.Release();
        Assert.True(log.Count == 2, $"lifting the finger from a button {how} gave: {string.Join(", ", log)}");
    }
}
