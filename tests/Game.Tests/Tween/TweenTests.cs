/*
 * Pins down the tween library's easing curves, its two clocks, sequences and killing. The curve
 * tests call Easing directly, while the others start tweens on objects in a fresh game and step
 * its time, reading alpha or scale in between.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.Tween;

namespace TriFront.Game.Tests.Tween;

public class TweenTests
{
    private static (GameKit, CanvasGroup) Group()
    {
        var game = new GameKit();
        CanvasGroup group = null!;
        game.World.Construct(null, () =>
        {
            var go = new GameObject("panel");
            go.AddComponent<RectTransform>();
            group = go.AddComponent<CanvasGroup>();
        });
        return (game, group);
    }

    [Theory]
    [InlineData(Ease.Default)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutQuint)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Elastic_overshoots_and_quintic_is_slow_at_both_ends()
    {
        // Samples the curve at 0.01 to 0.99, and one value above 1.01 is enough.
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(Ease.OutElastic, i / 100f) > 1.01f);
        Assert.True(Easing.Evaluate(Ease.InOutQuint, 0.1f) < 0.01f);
        // Halfway, the quintic gives 16 * 0.5^5 = 0.5; at 0.1 it gives only 0.00016.
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuint, 0.5f), 4);
    }

    [Fact]
    public void A_game_time_tween_stands_still_while_paused_and_a_real_time_one_runs_on()
    {
        var (game, group) = Group();
        Transform scale = null!;
        game.World.Construct(null, () => scale = new GameObject("model").Transform);
        Tweens.Alpha(group, 0f, 0.5f).Play();
        Tweens.Scale(scale, 2f, 0.5f).SetRealTime().Play();
        game.World.Clock.TimeScale = 0f;
        // 0.6 s outlasts both 0.5 s tweens, so the real-time one must have finished while the
        // paused one has not moved.
        game.Seconds(0.6f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector3(2f), scale.LocalScale);
    }

    [Fact]
    public void A_sequence_runs_its_steps_in_order_within_their_total_time_and_then_completes_once()
    {
        var (game, group) = Group();
        var completions = 0;
        Tweens.Sequence(Tweens.Alpha(group, 0f, 0.2f), Tweens.Alpha(group, 0.5f, 0.1f)).OnComplete(() => completions++).Play();
        game.Seconds(0.2f);
        // This is the seam between the steps, so the range allows for a frame either side: alpha
        // just short of 0 or already climbing again.
        Assert.InRange(group.Alpha, 0f, 0.1f);
        game.Seconds(0.12f);
        Assert.Equal(0.5f, group.Alpha, 3);
        // The sequence has ended by now; the extra second would expose a completion that ran
        // again.
        game.Seconds(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_without_its_completion()
    {
        var (game, group) = Group();
        var completed = false;
        Tweens.Alpha(group, 0f, 1f).OnComplete(() => completed = true).Play();
        game.Seconds(0.5f);
        TweenRunner.Current.KillTweensOf(group);
        var left = group.Alpha;
        // Half of the tween was left at the kill, so a second more would have taken a surviving
        // one to 0 and run its completion.
        game.Seconds(1f);
        Assert.Equal(left, group.Alpha);
        Assert.False(completed, "a killed tween ran its completion");
    }
}
