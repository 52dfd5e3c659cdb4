using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Combat;

/// <summary>
/// The weapon wheel panel: play stands still while it is open; a slot brings that weapon, the close
/// button goes back to play without a change.
/// </summary>
public sealed class WeaponWheel : Component
{
    public SwtichingWeaponsScript? switching;

    public void OpenWheel()
    {
        switching?.BtnOnWeaponSwitchClick();
        GameObject.SetActive(true);
    }

    public void PickSlot(int slot)
    {
        GameObject.SetActive(false);
        switching?.BtnOnWeaponClick(slot);
    }

    public void CloseWheel()
    {
        GameObject.SetActive(false);
        Time.TimeScale = 1f;
    }
}
