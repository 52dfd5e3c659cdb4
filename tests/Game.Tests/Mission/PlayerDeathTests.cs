/*
 * Kills the player in a running mission and follows what comes after: the delay before the failed
 * screen, the sound, the health bar and the restart button. Play holds off the win so that it
 * can't get in before the death; the one test about a won mission enters without it. Time is moved
 * on by the GameKit in seconds or frames, so the checks depend on how much game time has passed
 * since the kill. Player and FailedScreen look up the current PlayerManager on each use.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Platform.Ads;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

public class PlayerDeathTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    private static GameObject FailedScreen => Player.missionFailedScreen!;

    private static GameKit Play(int mission = 2, Action<GameKit>? beforeLoad = null)
    {
        var game = MissionFixture.Enter(mission, beforeLoad: beforeLoad);
        MissionFixture.HoldOffTheWin(game);
        return game;
    }

    [Fact]
    public void Pausing_holds_the_death_delay_and_the_headshot_banner_until_play_resumes()
    {
        var game = Play();
        Player.damageHandler!.Kill();
        MissionFixture.Level.Headshot();
        game.Tap(game.Find("BtnPause").GetComponent<Button>()!);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(AdMoment.Pause, game.Moments);

        // Five seconds is well beyond both the 0.8 s banner and the 1.5 s death delay, so either
        // would have run out if it counted paused time.
        game.Seconds(5f);
        Assert.True(MissionFixture.Level.headshot!.ActiveSelf, "the headshot banner went away while paused");
        Assert.False(FailedScreen.ActiveSelf, "the failed screen opened while paused");

        game.Tap(game.Find("BtnResume").GetComponent<Button>()!);
        Assert.Equal(1f, Time.TimeScale);
        // 0.85 s of play lies between the two limits: past the banner's 0.8 s but short of the 1.5
        // s for the failed screen.
        game.Seconds(0.85f);
        Assert.False(MissionFixture.Level.headshot.ActiveSelf, "the headshot banner stayed past 0.8 s of play");
        Assert.False(FailedScreen.ActiveSelf, "the failed screen opened before 1.5 s of play");
        // 0.85 s has already been played, so a further 0.7 s reaches 1.55 s, just past the 1.5 s
        // delay.
        game.RunUntil(() => FailedScreen.ActiveSelf, 0.7f, "the failed screen 1.5 s after death");
        Assert.Contains(AdMoment.Lose, game.Moments);
    }

    [Fact]
    public void A_death_after_the_win_never_opens_the_failed_screen()
    {
        // Enters through the fixture directly, because Play would hold off the win this test waits
        // for.
        var game = MissionFixture.Enter(2);
        game.RunUntil(() => TriFront.Game.State.LevelPlacementManager.FindByTag()!.missionCompleteScreenObject!.ActiveSelf, 1.5f, "the win");
        Player.damageHandler!.Kill();
        // Twice the 1.5 s death delay, so a failed screen still on its way would have opened by
        // now.
        game.Seconds(3f);
        Assert.False(FailedScreen.ActiveSelf, "the failed screen covered a won mission");
    }

    [Fact]
    public void The_failed_screen_mutes_everything_but_the_failure_music()
    {
        var game = Play();
        Player.damageHandler!.Kill();
        game.RunUntil(() => FailedScreen.ActiveSelf, 1.6f, "the failed screen");
        var music = GamePlaySoundHandler.Instance!.source!;
        Assert.True(music.IsPlaying && !music.Mute && music.Clip == GamePlaySoundHandler.Instance.BGSoundsEffect[2], "the failure piece is not heard");
        var others = GameObject.FindAll<AudioSource>().Where(s => s != music);
        Assert.All(others, s => Assert.True(s.Mute, $"'{s.GameObject.Name}' is still heard"));
    }

    [Fact]
    public void The_health_bar_follows_the_health_and_stays_empty_once_it_reached_zero()
    {
        var game = Play();
        var bar = Player.healthBar!;
        Player.damageHandler!.TakeDamage(30f);
        game.Frames(1);
        // 30 damage takes the bar from full to 0.7; the comparison rounds to 3 decimals because
        // the fill is a float.
        Assert.Equal(0.7f, bar.FillAmount, 3);
        Player.damageHandler.Kill();
        game.Frames(1);
        Assert.Equal(0f, bar.FillAmount);
    }

    /// <summary>
    /// Succeed and Fail set how the rewarded video ends, while null stands for a channel without
    /// videos, where restart goes ahead at once.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoMode.Succeed, true)]
    [InlineData(RewardedVideoMode.Fail, false)]
    [InlineData(null, true)]
    public void Restart_from_the_failed_screen_needs_the_whole_video_where_the_channel_has_videos(RewardedVideoMode? video, bool restarts)
    {
        var game = Play();
        AdBridge.Configure(new ChannelInfo { rewardedVideos = video }, () => false, () => { });
        var alerts = new List<string>();
        Action<LogLevel, string> sink = (_, line) => { if (line.StartsWith("alert:")) alerts.Add(line); };
        Player.damageHandler!.Kill();
        game.RunUntil(() => FailedScreen.ActiveSelf, 1.6f, "the failed screen");
        // A restart is recognised by LevelManagerScript.instance no longer being this level.
        var before = MissionFixture.Level;

        Log.AddSink(sink);
        try
        {
            game.Tap(MissionFixture.ButtonOn(FailedScreen, "BtnRestart"));
            game.Frames(1);
        }
        finally
        {
            // Removed even when the tap throws, so the sink doesn't go on collecting lines in
            // later tests.
            Log.RemoveSink(sink);
        }
        Assert.Equal(restarts, before != LevelManagerScript.instance);
        Assert.Equal(restarts ? [] : ["alert: To restart the game, watch the complete video!"], alerts);
    }
}
