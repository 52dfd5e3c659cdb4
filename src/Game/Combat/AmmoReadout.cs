using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Rounds in the magazine of the weapon in hand and its spare ammunition, as "12 / ∞": the weapons
/// reload without end, so the spare never runs out. Blank for a weapon without a magazine (the knife, the
/// grenade, whose count shows on its own).
/// </summary>
public sealed class AmmoReadout : Component
{
    /// <summary>Shown for the spare rounds, which never run out.</summary>
    public const string UnlimitedSpare = "∞";

    public Text? readout;

    private WeaponHandler? weapons;

    // What the text shows now; -1 blank. The text is rebuilt only when it changes, not every frame.
    private int shownAmmo = int.MinValue;

    protected override void LateUpdate()
    {
        weapons ??= LocalPlayer.Object?.GetComponent<WeaponHandler>();
        var ammo = weapons?.Current is { MagazineSize: > 0 } weapon ? weapon.Ammo : -1;
        if (ammo == shownAmmo) return;
        shownAmmo = ammo;
        readout!.Content = ammo < 0 ? "" : $"{ammo} / {UnlimitedSpare}";
    }
}
