namespace TriFront.Game.Bindings;

/// <summary>The game's own action names beside the engine's (<see cref="Engine.Input.InputNames"/>); they are also the keys of controls.json.</summary>
public static class GameActions
{
    public const string Interact = "Interact";
    public const string SetPrevWeapon = "SetPrevWeapon";
    public const string SetNextWeapon = "SetNextWeapon";
    public const string ClearWeapon = "ClearWeapon";
    public const string Toggle3rdPerson = "Toggle3rdPerson";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Reload = "Reload";
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Grenade = "Grenade";
    public const string Run = "Run";
    public const string WeaponWheel = "WeaponWheel";

    /// <summary>"SetWeapon1" to "SetWeapon10": selects the weapon with that number.</summary>
    public static string SetWeapon(int number) => $"SetWeapon{number}";
}
