using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// The main menu's mission list for the environment chosen on the panel menu. Every button stays
/// clickable; a mission beyond the campaign progress only shows its lock icon.
/// </summary>
public sealed class LevelSelectionScript : Component
{
    /// <summary>The live list, set on creation.</summary>
    public static LevelSelectionScript? Instance { get => World.Service<LevelSelectionScript>(); set => World.Current.Services.Set(value); }

    /// <summary>The ten mission buttons; button k stands for mission k + 1.</summary>
    public GameObject[] levelButtons = [];
    public UnlockPanel? unlockPanel;
    public MenuPanel? menuPanel;
    public MainMenuManager? menuManager;
    public int clickedEnvID;
    public Image[] btnLevelImage = [];
    public UserStatsHolder? statsHolder;
    public GameObject[] lockedbutton = [];

    /// <summary>The missions of each environment by id − 1, for the tiles' names and rewards.</summary>
    public MissionSummary[][] missionsByEnvironment = [];

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        LockLevels();
        MMSoundHandler.Instance?.TriggerLSSound();
        clickedEnvID = menuPanel?.tempEnvID ?? 0;
        SetUnLockingStatus(clickedEnvID);
    }

    /// <summary>Every button clickable and locked.</summary>
    public void LockLevels()
    {
        foreach (var button in levelButtons) MissionButtons.Set(button, clickable: true, locked: true);
    }

    /// <summary>Opens the buttons up to the environment's stored progress; an id without a key changes nothing.</summary>
    public void SetUnLockingStatus(int envID)
    {
        if (EnvironmentProgress.KeyOf(envID) is not { } key) return;
        var open = Math.Min(Settings.GetInt(key), levelButtons.Length);
        for (var i = 0; i < open; i++) MissionButtons.Set(levelButtons[i], clickable: true, locked: false);
        if (missionsByEnvironment.ElementAtOrDefault(envID - 1) is { } missions) MissionTile.ShowAll(levelButtons, missions, envID);
    }

    /// <summary>A mission button: an open mission starts; a locked one stays clickable and offers to unlock the next one instead.</summary>
    public void OnMissionClick(int mission)
    {
        if (MissionButtons.IsLocked(levelButtons[mission - 1])) UnLocked();
        else menuManager?.GetClickLevelID(mission);
    }

    /// <summary>Shows the unlock offer.</summary>
    public void UnLocked() => unlockPanel?.ShowPanel();

    /// <summary>Asks for the "unLock" video; the offer closes whatever the result, and a full view opens the next mission.</summary>
    public void YES() => AdBridge.showRewardedVideo("unLock", watched =>
    {
        unlockPanel?.HidePanel();
        if (!watched)
        {
            AdBridge.showAlert("观看完整视频才能解锁下一关卡!", "Watch the complete video to unlock the next level!");
            return;
        }
        if (EnvironmentProgress.KeyOf(UserStatsHolder.Instance?.selectedEnvID ?? 0) is { } key)
        {
            var progress = Settings.GetInt(key) + 1;
            Settings.SetInt(key, progress);
            for (var i = 0; i < Math.Min(progress, levelButtons.Length); i++) MissionButtons.ShowLock(levelButtons[i], false);
        }
        AdBridge.showAlert("恭喜成功解锁下一关卡!", "Congratulations on successfully unlocking the next level!");
    });

    /// <summary>Closes the unlock offer.</summary>
    public void NO() => unlockPanel?.HidePanel();
}
