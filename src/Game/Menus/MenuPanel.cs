using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The panel menu's main screen: a cash label and the six buttons that open its panels.</summary>
public sealed class MenuPanel : Component
{
    public SettingPanel? settingPanel;
    public ShopPanel? shopPanel;
    public ExitPanel? exitPanel;
    public LogoutPanel? logoutPanel;
    public GetCoinsPanel? getCoinsPanel;
    public LevelPanel? levelPanel;
    public Button? settingBtn, exitBtn, logoutBtn, shopBtn, getCashBtn, playBtn;
    public Text? cashText;

    /// <summary>The environment chosen on this menu; 0 until one is.</summary>
    public int tempEnvID;

    protected override void Start()
    {
        RefCash();
        AdBridge.requestChannelInfo(channel => logoutBtn?.GameObject.SetActive(channel.logout));
        settingPanel?.Init();
        shopPanel?.RefCash();
        levelPanel?.Init();
        settingBtn?.OnClick.AddListener(() => settingPanel!.ShowPanel());
        exitBtn?.OnClick.AddListener(() => exitPanel!.ShowPanel());
        logoutBtn?.OnClick.AddListener(() => logoutPanel!.ShowPanel());
        shopBtn?.OnClick.AddListener(() => shopPanel!.ShowPanel());
        getCashBtn?.OnClick.AddListener(() => getCoinsPanel!.ShowPanel());
        playBtn?.OnClick.AddListener(() =>
        {
            levelPanel!.ShowPanel();
            OnEnvSelection(1);
        });
    }

    /// <summary>Shows the stored cash as a plain number.</summary>
    public void RefCash()
    {
        if (cashText != null) cashText.Content = Settings.GetInt("currentCash").ToString();
    }

    /// <summary>Records the chosen environment here and in the stats holder.</summary>
    public void OnEnvSelection(int ID)
    {
        tempEnvID = ID;
        if (UserStatsHolder.Instance != null) UserStatsHolder.Instance.selectedEnvID = ID;
    }
}
