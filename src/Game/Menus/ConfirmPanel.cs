using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// A yes/no panel of the panel menu: on its first frame "yes" runs the panel's own action and "no"
/// hides it; showing reports Common and hiding reports Home, each before the panel changes.
/// </summary>
public abstract class ConfirmPanel : Component
{
    public Button? yesBtn, noBtn;

    protected override void Start()
    {
        yesBtn?.OnClick.AddListener(Confirm);
        noBtn?.OnClick.AddListener(HidePanel);
    }

    /// <summary>What "yes" does.</summary>
    protected abstract void Confirm();

    /// <summary>Shows the panel.</summary>
    public virtual void ShowPanel()
    {
        AdBridge.Report(AdMoment.Common);
        GameObject.SetActive(true);
    }

    /// <summary>Hides the panel.</summary>
    public void HidePanel()
    {
        AdBridge.Report(AdMoment.Home);
        GameObject.SetActive(false);
    }
}
