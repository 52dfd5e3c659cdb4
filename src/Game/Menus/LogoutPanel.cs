using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The logout confirmation.</summary>
public sealed class LogoutPanel : ConfirmPanel
{
    protected override void Confirm() => LogoutGame();

    /// <summary>Reports Logout; the bridge signs the player out.</summary>
    public void LogoutGame() => AdBridge.Report(AdMoment.Logout);
}
