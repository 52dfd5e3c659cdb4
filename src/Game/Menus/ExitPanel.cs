using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The exit confirmation, shown only when the store channel lets the game ask itself.</summary>
public sealed class ExitPanel : Component
{
    public Button? yesBtn, noBtn;

    protected override void Start()
    {
        yesBtn?.OnClick.AddListener(ExitGame);
        noBtn?.OnClick.AddListener(HidePanel);
    }

    /// <summary>Lets the channel decide: either the panel shows (moment Common) or the channel handles the quit.</summary>
    public void ShowPanel() => AdBridge.quitFrom(() =>
    {
        AdBridge.Report(AdMoment.Common);
        GameObject.SetActive(true);
    });

    /// <summary>Hides the confirmation.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }

    /// <summary>Reports Quit; leaving is the bridge's answer to it.</summary>
    public void ExitGame() => AdBridge.Report(AdMoment.Quit);
}
