/*
 * Checks what finishing a mission pays, shows and unlocks, and that Next leads into the following
 * mission. MissionFixture enters a mission with the given saved values, and each test then waits
 * for the complete screen. By the time it opens the cash has been stored in full, while the amount
 * on screen still counts up over the next frames, so the tests look at the two separately.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Platform.Ads;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Store;

public class RewardsTests
{
    private static Text RewardText => MissionFixture.CompleteScreen.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "RewardAmount");

    [Fact]
    public void A_reward_of_1200_counts_up_to_1500_on_screen_while_the_cash_grows_by_exactly_1200()
    {
        var game = MissionFixture.Enter(1, beforeLoad: g => g.World.Settings.SetInt("currentCash", 300));
        game.CloseTutorial();
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");
        Assert.Equal(1500, Settings.GetInt("currentCash"));
        Assert.Equal("0", RewardText.Content);
        Assert.Contains(AdMoment.Win, game.Moments);

        // Adds a text only when it differs from the last, so the list holds the steps seen and not
        // one entry per frame. The label ends at the new total of 300 + 1200, not at the reward.
        var shown = new List<string> { RewardText.Content };
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            if (RewardText.Content != shown[^1]) shown.Add(RewardText.Content);
        }
        Assert.Equal(new[] { "0", "500", "1000", "1500" }, shown);
        // Read again after the count-up, to show that the animation pays nothing a second time.
        Assert.Equal(1500, Settings.GetInt("currentCash"));
        var music = GamePlaySoundHandler.Instance!.source!;
        Assert.True(music.IsPlaying && music.Clip == GamePlaySoundHandler.Instance.BGSoundsEffect[1], "the victory piece is not playing");
    }

    /// <summary>
    /// Replaying mission 3 with progress 5 leaves 5, and mission 10 has no successor, so Next is
    /// hidden. Environment 4 matches none of the three keys: no progress changes, yet Next shows.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 4, true)]
    [InlineData(1, 3, 5, 5, true)]
    [InlineData(3, 9, 9, 10, true)]
    [InlineData(2, 10, 10, 10, false)]
    [InlineData(4, 3, 3, 3, true)]
    public void Finishing_a_mission_opens_the_next_only_when_it_was_the_newest_and_not_the_last(
        int environment, int mission, int progressBefore, int progressAfter, bool nextShown)
    {
        var keys = new[] { "PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress" };
        var game = MissionFixture.Enter(mission, environment, g =>
        {
            // All three environments start equal, so progress raised in the wrong one is noticed.
            foreach (var key in keys) g.World.Settings.SetInt(key, progressBefore);
        });
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");

        Assert.Equal(MissionFixture.RewardOf(mission), Settings.GetInt("currentCash"));
        // Keys are listed in environment order, so index 0 belongs to environment 1.
        var expected = keys.Select((k, i) => i + 1 == environment ? progressAfter : progressBefore);
        Assert.Equal(expected, keys.Select(Settings.GetInt));
        Assert.Equal(nextShown, MissionFixture.ButtonOn(MissionFixture.CompleteScreen, "BtnNext").GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_raises_the_mission_and_reloads_the_environment_with_it()
    {
        var game = MissionFixture.Enter(4);
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");
        game.Tap(MissionFixture.ButtonOn(MissionFixture.CompleteScreen, "BtnNext"));
        // Child 4 is mission 5.
        game.RunUntil(() => LevelPlacementManagerChild(4), 1f, "mission 5 opening");
        Assert.False(MissionFixture.CompleteScreen.ActiveSelf, "the new mission opened on the complete screen");
    }

    /// <summary>
    /// Gives false while no placement manager is found, so RunUntil can keep asking during the
    /// reload.
    /// </summary>
    private static bool LevelPlacementManagerChild(int index) =>
        TriFront.Game.State.LevelPlacementManager.FindByTag() is { } placement && placement.Transform.GetChild(index).GameObject.ActiveSelf;
}
