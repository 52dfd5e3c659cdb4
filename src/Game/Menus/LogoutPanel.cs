using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The logout confirmation.</summary>
public sealed class LogoutPanel : Component
{
    public Button? yesBtn, noBtn;

    protected override void Start()
    {
        yesBtn?.OnClick.AddListener(LogoutGame);
        noBtn?.OnClick.AddListener(HidePanel);
    }

    /// <summary>Shows the confirmation.</summary>
    public void ShowPanel()
    {
        AdBridge.Report(AdMoment.Common);
        GameObject.SetActive(true);
    }

    /// <summary>Hides the confirmation.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }

    /// <summary>Reports Logout; the bridge signs the player out.</summary>
    public void LogoutGame() => AdBridge.Report(AdMoment.Logout);
}
