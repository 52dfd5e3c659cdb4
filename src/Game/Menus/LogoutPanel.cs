using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Scenes;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// The logout confirmation. Logging out on this computer means the next player starts as a new one: the
/// progress file is copied aside (never deleted), the profile is emptied and the game starts over at its
/// start scene, which seeds a first run. The desktop settings and the key bindings stay.
/// </summary>
public sealed class LogoutPanel : ConfirmPanel
{
    /// <summary>Name part of the copy the old profile is kept as, "settings.json.logout-&lt;time&gt;".</summary>
    public const string AsideLabel = "logout";

    protected override void Confirm() => LogoutGame();

    /// <summary>Reports Logout, then puts the profile aside and starts over as a new player.</summary>
    public void LogoutGame()
    {
        AdBridge.Report(AdMoment.Logout);
        if (!World.Current.Settings.PutAsideAndClear(AsideLabel, out var aside)) return;
        Log.Info(aside == null ? "logged out" : $"logged out; the old progress is kept as '{aside}'");
        SceneFlow.Load(0);
    }
}
