/*
 * Checks how a panel and the mask behind it appear and disappear under PanelTransitionManager.
 * Build makes a small view with both parts hidden, and each test then calls Show or Hide and steps
 * game time to look at the state midway or after the end. Durations matter: a wait must fall
 * inside or beyond a transition for its assertion to mean anything.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Tests.Tween;

public class PanelTransitionTests
{
    private sealed record Panel(GameKit Game, PanelTransitionManager Transitions, CanvasGroup Group, RectTransform Rect, Image Mask);

    private static Panel Build()
    {
        var game = new GameKit();
        Panel panel = null!;
        // The panel variable is filled inside this callback, so Build relies on Construct having
        // run it before returning.
        game.World.Construct(null, () =>
        {
            var root = new GameObject("view");
            root.AddComponent<RectTransform>();
            var maskObject = new GameObject("mask");
            maskObject.Transform.SetParent(root.Transform, false);
            maskObject.AddComponent<RectTransform>();
            var mask = maskObject.AddComponent<Image>();
            var groupObject = new GameObject("group");
            groupObject.Transform.SetParent(root.Transform, false);
            var rect = groupObject.AddComponent<RectTransform>();
            var group = groupObject.AddComponent<CanvasGroup>();
            // Both start hidden, so a test that finds them active knows that Show did it. The
            // manager sits on the root, which stays active while its children are switched off.
            maskObject.SetActive(false);
            groupObject.SetActive(false);
            var transitions = root.AddComponent<PanelTransitionManager>();
            transitions.Init(groupObject, mask);
            panel = new Panel(game, transitions, group, rect, mask);
        });
        return panel;
    }

    [Theory]
    [InlineData(TransitionKind.Fade)]
    [InlineData(TransitionKind.Zoom)]
    [InlineData(TransitionKind.Move)]
    public void Every_transition_ends_shown_in_full_and_hidden_at_full_size_and_alpha(TransitionKind kind)
    {
        var p = Build();
        p.Transitions.Show(kind);
        // No frame has run since Show, so activation must happen within the call itself.
        Assert.True(p.Group.GameObject.ActiveSelf, "the panel did not appear at once");
        p.Game.Seconds(1f);
        Assert.Equal((1f, Vector3.One, Vector2.Zero), (p.Group.Alpha, p.Rect.Transform.LocalScale, p.Rect.AnchoredPosition));

        p.Transitions.Hide(kind);
        p.Game.Seconds(0.5f);
        Assert.False(p.Group.GameObject.ActiveSelf, "the panel is still shown");
        // Alpha and scale must be back at 1 even though the panel is hidden, so that a later Show
        // of another kind does not inherit a faded or shrunken panel.
        Assert.Equal((1f, Vector3.One), (p.Group.Alpha, p.Rect.Transform.LocalScale));
    }

    [Fact]
    public void The_zoom_pops_past_full_size_before_settling_and_the_mask_dims_to_half_in_a_fifth_of_a_second()
    {
        var p = Build();
        p.Transitions.Show(TransitionKind.Zoom);
        p.Game.Seconds(0.2f);
        Assert.InRange(p.Rect.Transform.LocalScale.X, 1.05f, 1.1f);
        Assert.Equal(0.5f, p.Mask.Color.A, 2);
        p.Game.Seconds(0.2f);
        Assert.Equal(1f, p.Rect.Transform.LocalScale.X, 3);

        // The two waits after this reach 0.1 s and 0.22 s, one on each side of the mask's 0.2 s
        // fade.
        p.Transitions.Hide(TransitionKind.Zoom);
        p.Game.Seconds(0.1f);
        Assert.True(p.Mask.GameObject.ActiveSelf, "the mask went before its fade");
        p.Game.Seconds(0.12f);
        Assert.False(p.Mask.GameObject.ActiveSelf, "the mask stayed 0.2 s after the hide");
    }

    [Fact]
    public void Reopening_during_a_close_keeps_the_panel_open()
    {
        var p = Build();
        p.Transitions.Show(TransitionKind.Fade);
        p.Game.Seconds(0.5f);
        p.Transitions.Hide(TransitionKind.Fade);
        p.Game.Seconds(0.1f);
        p.Transitions.Show(TransitionKind.Fade);
        // By now 0.6 s have passed since Hide, longer than the 0.5 s in which the first test
        // expects a close to finish, so a leftover close would have hidden the panel.
        p.Game.Seconds(0.5f);
        Assert.True(p.Group.GameObject.ActiveSelf && p.Mask.GameObject.ActiveSelf, "the interrupted close still hid the panel");
    }
}
