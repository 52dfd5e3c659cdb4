/*
 * Steps the menu back one screen and paints its counters and switches from saved settings.
 * BtnOnBack closes the first open screen it finds, and both routes to the main panel end in
 * ShowMainPanel. The paint helpers only read settings, so Update can call ShowToggles every frame.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>Goes back one screen: environment list → main panel, mission list → environment list, store → main panel; otherwise nothing.</summary>
    public void BtnOnBack()
    {
        // One press closes one screen: if the environment and mission lists are both active, only
        // the environment list closes.
        if (IsActive(envSelectionPanel))
        {
            envSelectionPanel!.SetActive(false);
            ShowMainPanel();
        }
        else if (IsActive(levelSelectionPanel))
        {
            MMSoundHandler.Instance?.TriggerMMSound();
            levelSelectionPanel!.SetActive(false);
            envSelectionPanel?.SetActive(true);
            // Stays hidden until ShowMainPanel turns it on again.
            btnSetting?.SetActive(false);
            AdBridge.Report(AdMoment.LevelChoose);
        }
        else if (IsActive(inventorySelectionPanel))
        {
            MMSoundHandler.Instance?.TriggerMMSound();
            inventorySelectionPanel!.SetActive(false);
            ShowMainPanel();
            if (BG != null) BG.OverrideSprite = bgSprite;
        }
    }

    private void ShowMainPanel()
    {
        mmPanel?.SetActive(true);
        btnSetting?.SetActive(true);
        AdBridge.Report(AdMoment.Home);
    }

    private static bool IsActive(GameObject? screen) => screen != null && screen.ActiveSelf;

    private static void ShowCounter(Text? counter, string key)
    {
        // LevelSelectionScript.YES adds 1 to the progress without a limit, so the shown number is
        // capped here.
        if (counter != null) counter.Content = Math.Min(Settings.GetInt(key), EnvironmentProgress.MissionCount) + "/10";
    }

    private void ShowToggles()
    {
        ShowSwitch(btnAutoFire, Settings.GetInt("isAutoFire") == 1);
        ShowSwitch(btnSound, Settings.GetInt("isSound") == 1);
    }

    private void ShowSwitch(Image? button, bool on)
    {
        // With fewer than two sprites the button keeps its picture.
        if (button != null && onOffSprites.Length >= 2) button.Sprite = onOffSprites[on ? 1 : 0];
    }
}
