using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The weapon shop's panel: it opens and closes the store and shows the cash.</summary>
public sealed class ShopPanel : Component
{
    public GetCoinsPanel? getCoinsPanel;
    public Text? cashText;
    public Button? backBtn, getCashBtn;

    protected override void Start()
    {
        RefCash();
        getCashBtn?.OnClick.AddListener(() => getCoinsPanel!.ShowPanel());
        backBtn?.OnClick.AddListener(HidePanel);
    }

    /// <summary>Shows the stored cash.</summary>
    public void Init() => RefCash();

    /// <summary>Shows the stored cash as a plain number.</summary>
    public void RefCash()
    {
        if (cashText != null) cashText.Content = Settings.GetInt("currentCash").ToString();
    }

    /// <summary>Shows the shop.</summary>
    public void ShowPanel()
    {
        AdBridge.Report(AdMoment.Common);
        GameObject.SetActive(true);
    }

    /// <summary>Hides the shop.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }
}
