using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The weapon scroller with the game's rules: the grenade thrower never gets a place, the knife hides
/// the crosshair, and taps alternate between the next and the previous weapon, so on a row of two a
/// tap toggles between them.
/// </summary>
public sealed class TouchWeaponSwitcher : TouchWeaponScroller
{
    /// <summary>Direction of the next tap: true the next weapon, false the previous.</summary>
    public bool isSecondWeapon = true;

    /// <summary>A touch released sooner than this after it began is a tap, seconds.</summary>
    public float WieldTouchDelay = 0.15f;

    protected override float TapSeconds => WieldTouchDelay;

    protected override void LayOutRow()
    {
        if (Handler == null) return;
        foreach (var weapon in Handler.Weapons)
        {
            if (!OnScroller(weapon.WeaponName) || !Handler.Carries(weapon)) continue;
            if (!m_EquippedWeapons.ContainsKey(weapon.WeaponName) && m_Weapons.TryGetValue(weapon.WeaponName, out var item))
                m_EquippedWeapons[weapon.WeaponName] = item;
        }
        PlaceItems();
    }

    private static bool OnScroller(string weaponName) => WeaponCatalog.Find(weaponName)?.OnScroller ?? true;

    protected override void OnWeaponChangeEnded()
    {
        if (Player == null || Player.Dead.Active) return;
        var name = Player.CurrentWeaponName.Value;
        if (!m_Weapons.TryGetValue(name, out var item) || !OnScroller(name))
        {
            m_CurrentItem?.Icon?.SetActive(true);
            return;
        }
        if (!m_EquippedWeapons.ContainsKey(name))
        {
            m_EquippedWeapons[name] = item;
            LayOutRow();
        }
        if (WeaponCatalog.Find(name)?.HidesCrosshair == true) EpisodeOneManagerScript.instance?.DisbleCrossHair();
        else EpisodeOneManagerScript.instance?.EnableCrossHair();
        m_CurrentItem = m_EquippedWeapons[name];
        MoveRowTo(m_CurrentItem);
    }

    protected override void OnTap()
    {
        if (isSecondWeapon)
        {
            if (!IsLast(m_CurrentItem)) Player?.NextWeapon.Try();
            else MoveRowTo(m_CurrentItem);
            isSecondWeapon = false;
            return;
        }
        if (!IsFirst(m_CurrentItem)) Player?.PreviousWeapon.Try();
        else MoveRowTo(m_CurrentItem);
        isSecondWeapon = true;
    }
}
