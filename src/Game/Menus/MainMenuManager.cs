using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Rendering;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// The main menu's screen switcher: cash and campaign counters, the sound, auto-fire and sensitivity
/// settings, the environment and mission choice with the background load of its scene, free cash for
/// a video, back navigation and the menu's moments. Its public operations are button handlers.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    /// <summary>The live controller, set on creation.</summary>
    public static MainMenuManager? Instance { get => World.Service<MainMenuManager>(); set => World.Current.Services.Set(value); }

    public GameObject? loadingScreen;
    public GameObject? UnLockScreen;
    public UserStatsHolder? statsHolder;
    public GameObject? CoinScreen;
    public Image? progressionBar;
    public GameObject? genericDialog;
    public GameObject? mmPanel;
    public GameObject? envSelectionPanel;
    public GameObject? levelSelectionPanel;
    public GameObject? inventorySelectionPanel;
    public int tempEnvID;
    public Text? currentTextTM1;

    /// <summary>The sensitivity buttons; index = level 0 low, 1 medium, 2 high.</summary>
    public Image[] btnSensivity = [];
    public GameObject? btnSetting;
    public GameObject? exitPanel, logoutPanel;
    public GameObject? EnvironSelectScreen;
    public Text? P_ProgressionCounter1, T_ProgressionCounter1, F_ProgressionCounter1;

    /// <summary>[0] an unselected sensitivity button, [1] the selected one.</summary>
    public Color[] color = [];
    public Image? btnAutoFire, btnSound;

    /// <summary>[0] shown for off, [1] for on.</summary>
    public Sprite[] onOffSprites = [];
    public GameObject? btnRemoveAds;
    public BackgroundLoad? asyncLoadLevel;
    public Image? BG;

    /// <summary>The background restored when the store is left.</summary>
    public Sprite? bgSprite;

    protected override void Awake()
    {
        Instance = this;
        ShowCounter(P_ProgressionCounter1, "PoolEnvProgress");
        ShowCounter(T_ProgressionCounter1, "TurrenEnvProgress");
        ShowCounter(F_ProgressionCounter1, "ForestEnvProgress");
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
        ShowToggles();
        if (currentTextTM1 != null) currentTextTM1.Content = Settings.GetInt("currentCash").ToString();
        OnSensivityClick(LookSensitivity.Level);
    }

    protected override void Update()
    {
        ShowCash();
        // The settings panel writes the same auto-fire flag, so the toggles follow the store like the cash.
        ShowToggles();
    }

    // The cash the label shows; the text is rebuilt only when the stored cash changes, not every frame.
    private int shownCash = int.MinValue;

    private void ShowCash()
    {
        var cash = Settings.GetInt("currentCash");
        if (currentTextTM1 == null || cash == shownCash) return;
        shownCash = cash;
        currentTextTM1.Content = " " + cash;
    }

    /// <summary>Opens the environment selection.</summary>
    public void BtnPlayOn()
    {
        EnvironSelectScreen?.SetActive(true);
        AdBridge.Report(AdMoment.LevelChoose);
    }

    /// <summary>Records the chosen environment here and in the stats holder.</summary>
    public void OnEnvSelection(int ID)
    {
        tempEnvID = ID;
        if (UserStatsHolder.Instance != null) UserStatsHolder.Instance.selectedEnvID = ID;
        AdBridge.Report(AdMoment.LevelChoose);
    }

    /// <summary>Records the chosen mission and loads the chosen environment's scene.</summary>
    public void GetClickLevelID(int levelID)
    {
        var holder = UserStatsHolder.Instance!;
        holder.selectedLevelID = levelID;
        BtnGamePlaySwitch(holder.selectedEnvID);
    }

    /// <summary>Loads the scene of an environment id (0 the menu, 1 to 3 the environments) behind the progress bar.</summary>
    public void BtnGamePlaySwitch(int envID)
    {
        if (SceneNames.ForEnvironment(envID) is not { } scene) return;
        StartCoroutine(LoadLevel(scene));
        AdBridge.Report(AdMoment.LoadEnd);
    }

    /// <summary>Shows the loading screen and fills its bar with the background load's progress until the scene switches.</summary>
    public IEnumerator LoadLevel(string sceneName)
    {
        loadingScreen?.SetActive(true);
        asyncLoadLevel = SceneFlow.LoadInBackground(sceneName);
        AdBridge.Report(AdMoment.LoadStart);
        while (!asyncLoadLevel.IsDone)
        {
            if (progressionBar != null) progressionBar.FillAmount = asyncLoadLevel.Progress / 0.9f;
            yield return null;
        }
    }

    public void BtnStoreOn() => AdBridge.Report(AdMoment.LevelChoose);

    public void BtnSettingOn() => AdBridge.Report(AdMoment.Pause);

    public void BtnHomeOn() => AdBridge.Report(AdMoment.Home);

    /// <summary>Shows the unlock offer.</summary>
    public void UnLocked()
    {
        UnLockScreen?.SetActive(true);
        AdBridge.Report(AdMoment.Common);
    }

    /// <summary>Stores a sensitivity level (0 to 2) and highlights its button.</summary>
    public void SensivityController(int temp)
    {
        LookSensitivity.Level = temp;
        OnSensivityClick(temp);
    }

    /// <summary>Highlights sensitivity button <paramref name="temp"/>; a level outside the buttons highlights none.</summary>
    public void OnSensivityClick(int temp)
    {
        if (color.Length < 2) return;
        for (var i = 0; i < btnSensivity.Length; i++) btnSensivity[i].Color = i == temp ? color[1] : color[0];
    }

    /// <summary>Turns auto-fire off when it is on, and on for any other stored value.</summary>
    public void BtnOnAutoFireClick()
    {
        var on = Settings.GetInt("isAutoFire") != 1;
        Settings.SetInt("isAutoFire", on ? 1 : 0);
        ShowSwitch(btnAutoFire, on);
    }

    /// <summary>Turns the sound off when it is on (muting every source), and on otherwise.</summary>
    public void BtnOnSoundClick()
    {
        var on = Settings.GetInt("isSound") != 1;
        Settings.SetInt("isSound", on ? 1 : 0);
        ShowSwitch(btnSound, on);
        MMSoundHandler.SetAllAudioSource(!on);
        SoundSwitch.Apply();
    }

    public void CashScreenOn()
    {
        CoinScreen?.SetActive(true);
        AdBridge.Report(AdMoment.Common);
    }

    public void CashOff()
    {
        CoinScreen?.SetActive(false);
        AdBridge.Report(AdMoment.Home);
    }

    /// <summary>Asks for the "Cash" video; the offer closes, and a full view adds 5000 cash.</summary>
    public void getCash() => AdBridge.showRewardedVideo("Cash", watched =>
    {
        CoinScreen?.SetActive(false);
        if (!watched)
        {
            AdBridge.showAlert("观看完整视频才能获得积分!", "To earn points, watch the complete video!");
            return;
        }
        PlayerCash.Add(GetCoinsPanel.RewardCash);
        Settings.Flush();
        AdBridge.showAlert("恭喜获得5000积分!", "Congratulations on earning 5000 points!");
    });

    public void OnGameQuit() => AdBridge.Report(AdMoment.Quit);

    public void BtnRateUs() { }

    public void BtnMoreGame() => ChannelLinks.OpenMoreGames();

    public void BtnYscl() => ChannelLinks.OpenPrivacyPolicy();

    public void BtnLogout() => AdBridge.Report(AdMoment.Logout);

    public void BtnLogoutOn()
    {
        logoutPanel?.SetActive(true);
        AdBridge.Report(AdMoment.Common);
    }

    public void ExitAndLogOff()
    {
        exitPanel?.SetActive(false);
        logoutPanel?.SetActive(false);
        AdBridge.Report(AdMoment.Home);
    }
}
