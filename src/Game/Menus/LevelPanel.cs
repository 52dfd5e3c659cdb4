using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Scenes;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// The panel menu's mission pages for Pool: only missions up to the campaign progress take clicks,
/// and a chosen mission loads behind the loading panel.
/// </summary>
public sealed class LevelPanel : Component
{
    /// <summary>The mission buttons of Pool; button k stands for mission k + 1.</summary>
    public GameObject[] levelButtons = [];

    /// <summary>The page objects; one is meant to be active.</summary>
    public GameObject[] pages = [];
    public UnlockPanel? unlockPanel;
    public MenuPanel? menuPanel;
    public LoadPanel? loadPanel;
    public Button? CloseBtn, PrevBtn, NextBtn;
    public int clickedEnvID;
    public int pageIndex;
    public UserStatsHolder? statsHolder;
    public GameObject[] lockedbutton = [];

    /// <summary>Pool's missions, for the tiles' names and rewards.</summary>
    public MissionSummary[] missions = [];

    protected override void Start()
    {
        Init();
        CloseBtn?.OnClick.AddListener(HidePanel);
        PrevBtn?.OnClick.AddListener(PagePrev);
        NextBtn?.OnClick.AddListener(PageNext);
    }

    /// <summary>Rebuilds the locks from the Pool progress and goes back to page index 0 (the page objects stay as they are).</summary>
    public void Init()
    {
        LockLevels();
        MMSoundHandler.Instance?.TriggerLSSound();
        clickedEnvID = menuPanel?.tempEnvID ?? 0;
        SetUnLockingStatus();
        pageIndex = 0;
    }

    /// <summary>Every button locked and not clickable.</summary>
    public void LockLevels()
    {
        foreach (var button in levelButtons) MissionButtons.Set(button, clickable: false, locked: true);
    }

    /// <summary>Opens the buttons up to the stored Pool progress.</summary>
    public void SetUnLockingStatus()
    {
        var open = Math.Min(Settings.GetInt("PoolEnvProgress"), levelButtons.Length);
        for (var i = 0; i < open; i++) MissionButtons.Set(levelButtons[i], clickable: true, locked: false);
        MissionTile.ShowAll(levelButtons, missions, 1);
    }

    /// <summary>Fills the loading panel; only then records the mission and loads Pool.</summary>
    public void GetClickLevelID(int levelID) => loadPanel?.ShowMe(() =>
    {
        UserStatsHolder.Instance!.selectedLevelID = levelID;
        SceneFlow.Load(SceneNames.Pool);
    });

    /// <summary>Shows the unlock offer.</summary>
    public void UnLocked() => unlockPanel?.ShowPanel();

    /// <summary>The previous page, wrapping from the first to the last.</summary>
    public void PagePrev()
    {
        pageIndex = pageIndex - 1 < 0 ? pages.Length - 1 : pageIndex - 1;
        ShowPage();
    }

    /// <summary>The next page, wrapping from the last to the first.</summary>
    public void PageNext()
    {
        pageIndex = pageIndex + 1 >= pages.Length ? 0 : pageIndex + 1;
        ShowPage();
    }

    /// <summary>Initialises and shows the panel.</summary>
    public void ShowPanel()
    {
        Init();
        GameObject.SetActive(true);
        AdBridge.Report(AdMoment.LevelChoose);
    }

    /// <summary>Hides the panel.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }

    private void ShowPage()
    {
        foreach (var page in pages) page.SetActive(false);
        pages[pageIndex].SetActive(true);
        AdBridge.Report(AdMoment.Common);
    }
}
