using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The menu's settings: volume, auto-fire on or off, and the channel's policy, more-games and e-mail lines, each shown only when the channel gives its address.</summary>
public sealed class SettingPanel : Component
{
    public Button? btnClose, policyButton, moreButton, offButton, onButton;
    public Text? emailText;

    /// <summary>The support line as a button that writes a mail; it carries <see cref="emailText"/>.</summary>
    public Button? emailButton;

    /// <summary>Volume of every sound, 0 to 1.</summary>
    public Slider? sliderMusic;

    /// <summary>[0] shown while auto-fire is on, [1] while it is off.</summary>
    public GameObject[] onOffObj = [];

    protected override void Start()
    {
        Init();
        AdBridge.requestChannelInfo(ApplyChannel);
        btnClose?.OnClick.AddListener(HidePanel);
        policyButton?.OnClick.AddListener(ChannelLinks.OpenPrivacyPolicy);
        moreButton?.OnClick.AddListener(ChannelLinks.OpenMoreGames);
        emailButton?.OnClick.AddListener(ChannelLinks.WriteToSupport);
        offButton?.OnClick.AddListener(OffAutoFire);
        onButton?.OnClick.AddListener(OnAutoFire);
        sliderMusic?.OnValueChanged.AddListener(SetVolume);
    }

    /// <summary>Applies the stored volume, seeds auto-fire on first use (flushed) and shows the fire mode.</summary>
    public void Init()
    {
        if (sliderMusic != null)
        {
            // Without notifying: showing the stored value is not a change by the player.
            sliderMusic.SetValueWithoutNotify(Settings.GetFloat("DitieMusic", 1f));
            MMSoundHandler.SetAllAudioSourceVolume(sliderMusic.Value);
        }
        if (Settings.GetInt("firstGame") == 0)
        {
            Settings.SetInt("firstGame", 1);
            Settings.SetInt("isAutoFire", 1);
            Settings.Flush();
        }
        ShowFireMode(Settings.GetInt("isAutoFire") == 1);
    }

    /// <summary>Shows the panel with the stored fire mode.</summary>
    public void ShowPanel()
    {
        ShowFireMode(Settings.GetInt("isAutoFire") == 1);
        GameObject.SetActive(true);
        AdBridge.Report(AdMoment.Common);
    }

    /// <summary>Hides the panel.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }

    /// <summary>Stores auto-fire on and flushes.</summary>
    public void OnAutoFire() => SetAutoFire(true);

    /// <summary>Stores auto-fire off (tap-fire) and flushes.</summary>
    public void OffAutoFire() => SetAutoFire(false);

    private void SetAutoFire(bool on)
    {
        Settings.SetInt("isAutoFire", on ? 1 : 0);
        Settings.Flush();
        ShowFireMode(on);
        AdBridge.Report(AdMoment.InGame);
    }

    private void SetVolume(float volume)
    {
        MMSoundHandler.SetAllAudioSourceVolume(volume);
        Settings.SetFloat("DitieMusic", volume);
        Settings.Flush();
    }

    private void ShowFireMode(bool autoFire)
    {
        if (onOffObj.Length < 2) return;
        onOffObj[0].SetActive(autoFire);
        onOffObj[1].SetActive(!autoFire);
    }

    private void ApplyChannel(ChannelInfo channel)
    {
        policyButton?.GameObject.SetActive(channel.ShowsPrivacyPolicy);
        moreButton?.GameObject.SetActive(channel.ShowsMoreGames);
        if (emailText == null) return;
        (emailButton?.GameObject ?? emailText.GameObject).SetActive(channel.ShowsSupportEmail);
        emailText.Content = LanguageManager.Pick("客服邮箱：", "Email: ") + channel.supportEmail;
    }
}
