/*
 * Plays the opening mission of each environment without giving any input after the tutorial, and
 * checks that the player survives 30 seconds. The random seed and the difficulty are set before
 * Boot, and three seeds are tried per environment so that one lucky run isn't enough.
 */
using TriFront.Engine;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Missions;

/// <summary>The first mission of each environment, on Normal, gives a new player time to find the controls before the first fight.</summary>
public class FirstMissionTests
{
    /// <summary>
    /// Steps the game at 30 frames per second, so 30 s of play is about 900 frames.
    /// </summary>
    private const float FrameSeconds = 1f / 30f;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void A_player_who_stands_still_after_the_tutorial_is_alive_30_s_later(int environment, int seed)
    {
        var game = new GameKit(FrameSeconds);
        Rng.Seed(seed);
        GameplayStatistic.Seed();
        DesktopSettings.Difficulty = Difficulty.Normal;
        game.Boot(mission: (environment, 1));
        // The pattern is false while the level or its screen is still null, so waiting can begin
        // before the scene has loaded.
        game.RunUntil(() => LevelManagerScript.instance?.tutorialScreen is { ActiveInHierarchy: true }, 20, "the tutorial showing");
        var tutorial = LevelManagerScript.instance!.tutorialScreen!;
        // A player reads it before tapping it away.
        game.Seconds(1);
        game.Tap(tutorial.GetComponentInChildren<Image>()!);
        Assert.False(tutorial.ActiveSelf, "a tap did not close the tutorial");

        game.Seconds(30);

        var health = LocalPlayer.Object!.GetComponent<PlayerDamageHandler>()!;
        Assert.True(!health.IsDead, $"a first-run player standing still in mission {environment}:1 (seed {seed}) was killed within 30 s of closing the tutorial");
    }
}
