using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>Game seconds given to a weapon change before the next tap.</summary>
    private const float SwitchSeconds = 0.8f;

    private float nextSwitchAt;

    /// <summary>
    /// Keeps a loaded gun in hand: a knife cannot fight at range, so the next-weapon button is tapped
    /// until a gun comes up; an empty magazine, or a low one while nothing is in sight, is reloaded
    /// with the reload button.
    /// </summary>
    private void ArmUp(Transform body, bool enemyInSight)
    {
        if (Time.Now < nextSwitchAt || body.GameObject.GetComponent<WeaponHandler>()?.Current is not { } weapon) return;
        var control = weapon is MeleeWeapon ? HudControlNames.NextWeapon
            : weapon.CanReload && (weapon.Ammo == 0 || (!enemyInSight && weapon.Ammo * 3 < weapon.MagazineSize)) ? HudControlNames.Reload
            : null;
        if (control == null) return;
        if (GameObject.Find(control) is not { ActiveInHierarchy: true } shown || shown.GetComponent<RectTransform>() is not { } button) return;
        if (hands!.Tap(button)) nextSwitchAt = Time.Now + SwitchSeconds;
    }
}
