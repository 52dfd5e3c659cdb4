using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The exit confirmation, shown only when the store channel lets the game ask itself.</summary>
public sealed class ExitPanel : ConfirmPanel
{
    protected override void Confirm() => ExitGame();

    /// <summary>Lets the channel decide: either the panel shows (moment Common) or the channel handles the quit.</summary>
    public override void ShowPanel() => AdBridge.quitFrom(() => base.ShowPanel());

    /// <summary>Reports Quit; leaving is the bridge's answer to it.</summary>
    public void ExitGame() => AdBridge.Report(AdMoment.Quit);
}
