using TriFront.Engine.Core;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;

namespace TriFront.Game.Mission;

/// <summary>The pause panel: the game stands still while it is open; resume, a free restart, the settings, or home.</summary>
public sealed class PausePanel : Component
{
    public Button? resumeBtn;
    public Button? restartBtn;
    public Button? homeBtn;

    /// <summary>Opens the mission's settings over the pause; closing them comes back here.</summary>
    public Button? settingsBtn;

    public GameSettingPanel? settingsPanel;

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
        Time.TimeScale = 0f;
        GameObject.SetActive(true);
        AdBridge.Report(AdMoment.Pause);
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
