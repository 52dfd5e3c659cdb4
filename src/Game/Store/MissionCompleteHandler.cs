using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Store;

/// <summary>
/// The mission-complete screen: each time it opens it pays the mission's reward, plays the victory
/// piece, counts the reward up on screen and opens the next mission of the campaign.
/// </summary>
public sealed class MissionCompleteHandler : Component
{
    /// <summary>Step of the on-screen count-up.</summary>
    public const int CountStep = 500;

    /// <summary>Entry k: cash paid for mission k + 1.</summary>
    public int[] RewardedAmount = new int[10];

    /// <summary>Shows the reward counting up; holds a whole number when the screen opens.</summary>
    public Text? cashTM1;

    public int getRewardedAmount;
    public GameObject? crossHair;
    public UserStatsHolder? statsHolder;
    public GamePlaySoundHandler? soundHandler;
    public GameObject? btnNext;

    protected override void Awake() => statsHolder = UserStatsHolder.FindByTag();

    protected override void OnEnable()
    {
        AdBridge.Report(AdMoment.Win);
        LevelManagerScript.instance?.StopAllAudioSource();
        PlayVictoryPiece();
        var mission = statsHolder!.selectedLevelID;
        getRewardedAmount = RewardedAmount[mission - 1];
        MissionWins.MarkWon(statsHolder.selectedEnvID, mission);
        PlayerCash.Add(getRewardedAmount);
        crossHair?.SetActive(false);
        StartCoroutine(AddCash(getRewardedAmount, CountStep));
        if (mission == 10) btnNext?.SetActive(false);
        else AdvanceProgress(statsHolder.selectedEnvID, mission);
        // What the mission earned must survive a crash or a killed process from this moment on.
        Settings.Flush();
    }

    /// <summary>Counts <paramref name="amount"/> up on the screen in steps of <paramref name="multiplier"/>, a coin sound each step.</summary>
    public IEnumerator AddCash(int amount, int multiplier)
    {
        for (var counted = 0; counted < amount; counted += multiplier)
        {
            yield return Wait.Seconds(0.05f);
            if (!int.TryParse(cashTM1!.Content, out var shown)) yield break;
            cashTM1.Content = PlayerCash.Sum(shown, multiplier).ToString();
            GamePlaySoundHandler.FindByTag()?.PlayRandomCoinEffect();
        }
    }

    private void PlayVictoryPiece()
    {
        var music = soundHandler!.source!;
        music.Clip = soundHandler.BGSoundsEffect[1];
        music.Volume = 0.6f;
        music.Play();
    }

    /// <summary>Only finishing the newest open mission opens the one after it; replays leave the progress.</summary>
    private static void AdvanceProgress(int environment, int mission)
    {
        var key = ProgressKey(environment);
        if (key != null && Settings.GetInt(key) == mission) Settings.SetInt(key, mission + 1);
    }

    private static string? ProgressKey(int environment) => environment switch
    {
        1 => "PoolEnvProgress",
        2 => "TurrenEnvProgress",
        3 => "ForestEnvProgress",
        _ => null,
    };
}
