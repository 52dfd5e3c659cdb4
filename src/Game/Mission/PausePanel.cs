using TriFront.Engine.Core;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Mission;

/// <summary>The pause panel: the game stands still while it is open; it names the mission, its objective and the enemies left; resume, a free restart, the settings, or home.</summary>
public sealed class PausePanel : Component
{
    public Button? resumeBtn;
    public Button? restartBtn;
    public Button? homeBtn;

    /// <summary>Opens the mission's settings over the pause; closing them comes back here.</summary>
    public Button? settingsBtn;

    public GameSettingPanel? settingsPanel;

    /// <summary>The running mission's name and objective, filled each time the panel opens.</summary>
    public Text? missionName, objective;

    /// <summary>Mission m's name and objective at m − 1, in the language in force.</summary>
    public string[] missionNames = [], objectives = [];

    protected override void Start()
    {
        resumeBtn!.OnClick.AddListener(HidePanel);
        restartBtn!.OnClick.AddListener(Restart);
        homeBtn!.OnClick.AddListener(Home);
        settingsBtn?.OnClick.AddListener(() => settingsPanel?.ShowPanel());
    }

    /// <summary>Pauses the game and opens the panel.</summary>
    public void ShowPanel()
    {
        ShowMission();
        Time.TimeScale = 0f;
        GameObject.SetActive(true);
        AdBridge.Report(AdMoment.Pause);
    }

    private void ShowMission()
    {
        var index = (UserStatsHolder.FindByTag()?.selectedLevelID ?? 1) - 1;
        if (missionName != null) missionName.Content = missionNames.ElementAtOrDefault(index) ?? "";
        if (objective != null) objective.Content = objectives.ElementAtOrDefault(index) ?? "";
    }

    /// <summary>Resumes at normal speed and closes the panel.</summary>
    public void HidePanel()
    {
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }

    /// <summary>Plays the mission again from the start, with no video asked.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        SceneFlow.Load(SceneFlow.Active.BuildIndex);
    }

    /// <summary>Back to the main menu at normal speed.</summary>
    public void Home()
    {
        Time.TimeScale = 1f;
        SceneFlow.Load(SceneNames.MainMenu);
        AdBridge.Report(AdMoment.Home);
    }
}
