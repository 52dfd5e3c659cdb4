using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>One weapon on the touch weapon scroller: its framework name, its place on the row and its icon.</summary>
public sealed class ScrollerItem(string weaponName, GameObject? icon)
{
    public string WeaponName { get; } = weaponName;

    /// <summary>Place on the row from 0 at the left; -1 while not laid out.</summary>
    public int Place { get; set; } = -1;

    public GameObject? Icon { get; } = icon;
}
