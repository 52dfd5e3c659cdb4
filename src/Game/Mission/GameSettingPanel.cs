using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Mission;

/// <summary>The in-mission settings panel: music volume and the auto-fire switch, both saved at once. Play stands still while it is open.</summary>
public sealed class GameSettingPanel : Component
{
    public Button? btnClose;
    public Button? offButton;
    public Button? onButton;
    public Slider? sliderMusic;

    /// <summary>Entry 0 shows while auto-fire is on, entry 1 while it is off.</summary>
    public GameObject[] onOffObj = [];

    // Closing gives back the speed the panel found, so a panel opened over a pause does not resume play.
    private float timeScaleWhenOpened = 1f;

    protected override void Start()
    {
        Init();
        btnClose!.OnClick.AddListener(HidePanel);
        offButton!.OnClick.AddListener(OffAutoFire);
        onButton!.OnClick.AddListener(OnAutoFire);
        sliderMusic!.OnValueChanged.AddListener(ChangeVolume);
    }

    /// <summary>Refreshes the slider, every source's volume and the auto-fire indicator from the saved settings.</summary>
    public void Init()
    {
        sliderMusic!.SetValueWithoutNotify(Settings.GetFloat("DitieMusic", 1f));
        GamePlaySoundHandler.SetAllAudioSourceVolume(sliderMusic.Value);
        ShowAutoFire(Settings.GetInt("isAutoFire") == 1);
    }

    /// <summary>Pauses the game and opens the panel with the auto-fire indicator refreshed.</summary>
    public void ShowPanel()
    {
        if (!GameObject.ActiveSelf) timeScaleWhenOpened = Time.TimeScale;
        Time.TimeScale = 0f;
        ShowAutoFire(Settings.GetInt("isAutoFire") == 1);
        GameObject.SetActive(true);
        AdBridge.Report(AdMoment.InGame);
    }

    /// <summary>Closes the panel and resumes play at the speed it had before the panel opened.</summary>
    public void HidePanel()
    {
        if (GameObject.ActiveSelf) Time.TimeScale = timeScaleWhenOpened;
        GameObject.SetActive(false);
    }

    /// <summary>Saves auto-fire on and hides the fire button at once.</summary>
    public void OnAutoFire()
    {
        SaveAutoFire(1);
        ShowAutoFire(true);
        LevelManagerScript.instance!.OffBtnModeChanger();
        AdBridge.Report(AdMoment.InGame);
    }

    /// <summary>Saves auto-fire off and shows the fire button at once.</summary>
    public void OffAutoFire()
    {
        SaveAutoFire(0);
        ShowAutoFire(false);
        LevelManagerScript.instance!.OnBtnModeChanger();
        AdBridge.Report(AdMoment.InGame);
    }

    private void ChangeVolume(float volume)
    {
        GamePlaySoundHandler.SetAllAudioSourceVolume(volume);
        Settings.SetFloat("DitieMusic", volume);
        Settings.Flush();
    }

    private static void SaveAutoFire(int value)
    {
        Settings.SetInt("isAutoFire", value);
        Settings.Flush();
    }

    private void ShowAutoFire(bool on)
    {
        onOffObj[0].SetActive(on);
        onOffObj[1].SetActive(!on);
    }
}
