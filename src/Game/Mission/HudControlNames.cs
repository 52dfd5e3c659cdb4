namespace TriFront.Game.Mission;

/// <summary>The names of the mission's on-screen controls: the HUD gives them, the autopilot presses by them.</summary>
public static class HudControlNames
{
    public const string Fire = "btnFire";
    public const string Zoom = "btnFocus";
    public const string Crouch = "btnCrouch";
    public const string Jump = "btnJump";
    public const string Reload = "btnReload";
    public const string PreviousWeapon = "btnPrev";
    public const string NextWeapon = "btnNext";
    public const string FirstWeapon = "btnWeapon1";
    public const string SecondWeapon = "btnWeapon2";
    public const string WeaponWheel = "btnWeaponWheel";
    public const string CloseWheel = "BtnCloseWheel";
    public const string Grenade = "btnGrenade";
}
