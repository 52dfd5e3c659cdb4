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

    protected override void LateUpdate()
    {
        weapons ??= LocalPlayer.Object?.GetComponent<WeaponHandler>();
        readout!.Content = weapons?.Current is { MagazineSize: > 0 } weapon ? $"{weapon.Ammo} / {UnlimitedSpare}" : "";
    }
}
