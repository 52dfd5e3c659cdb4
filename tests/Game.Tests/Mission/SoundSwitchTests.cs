/*
 * Checks that the menu's sound switch carries over into a mission, right through to the failure
 * music. The test sets the switch in the menu, then reaches the mission either by menu taps or by
 * a second GameKit booted straight into it on the same data folder. It then kills the player and
 * looks at the SoundLog, which stands in as the audio backend and keeps apart what was started and
 * what was heard.
 */
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.Tests.Menus;

namespace TriFront.Game.Tests.Mission;

public sealed class SoundSwitchTests : IDisposable
{
    private readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Both starts open their stores on the shared data folder, which is how the second one finds
    /// the setting saved by the first.
    /// </summary>
    private GameKit NewStart(SoundLog sounds)
    {
        var game = new GameKit();
        data.OpenStores(game.World);
        game.World.Audio.Backend = sounds;
        return game;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Sound_off_in_the_menu_silences_every_source_of_a_mission_the_failure_music_included(bool soundOff, bool laterFromTheCommandLine)
    {
        var sounds = new SoundLog();
        var game = NewStart(sounds).Boot(SceneNames.MainMenu, dataFolder: data.Path);
        game.Frames(2);
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        if (soundOff) game.Tap(game.Find("BtnSound").GetComponent<Button>()!);
        game.Tap(game.Find("Close").GetComponent<Button>()!);
        // Sounds heard in the menu are counted here and skipped later, so the tap on the switch
        // itself can't spoil the result.
        var heardBefore = sounds.Heard.Count;
        if (laterFromTheCommandLine)
        {
            // Writes the setting to disk before the second start reads it.
            game.World.Settings.Flush();
            sounds = new SoundLog();
            heardBefore = 0;
            game = NewStart(sounds).Boot(mission: (2, 1), dataFolder: data.Path);
        }
        else
        {
            game.Tap(game.Find("BtnCampaign").GetComponent<Button>()!);
            game.Tap(game.Find("Env2").GetComponent<Button>()!);
            game.Tap(game.Find("Mission1").GetComponent<Button>()!);
            game.RunUntil(() => game.SceneName == SceneNames.Turren, 3f, "entering Turren");
        }
        game.CloseTutorial();
        game.Seconds(3f);
        PlayerManager.Instance!.damageHandler!.Kill();
        game.RunUntil(() => PlayerManager.Instance.missionFailedScreen!.ActiveSelf, 3f, "the mission-failed screen");
        game.Seconds(0.5f);

        var failurePiece = GamePlaySoundHandler.Instance!.BGSoundsEffect[2];
        // Required in both cases: silence proves nothing unless the failure piece was really
        // started.
        Assert.Contains(failurePiece, sounds.Started);
        var heard = sounds.Heard.Skip(heardBefore).Select(c => c.Name).ToList();
        if (soundOff) Assert.True(heard.Count == 0, $"with the sound off the player heard {string.Join(", ", heard)}");
        else Assert.Contains(failurePiece.Name, heard);
    }
}
