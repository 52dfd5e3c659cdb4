using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>The local player as other systems reach it: found by the tag "Player" at the moment of the call.</summary>
public static class LocalPlayer
{
    public const string PlayerTag = "Player";

    /// <summary>The player object, or null outside a mission.</summary>
    public static GameObject? Object => GameObject.FindWithTag(PlayerTag);

    /// <summary>Brings the weapon of that framework name into hand if the player carries it; otherwise nothing changes.</summary>
    public static bool SetWeaponByName(string weaponName) => Object?.GetComponent<WeaponHandler>()?.SetWeaponByName(weaponName) ?? false;
}
