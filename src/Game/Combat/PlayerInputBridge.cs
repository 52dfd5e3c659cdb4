using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Input;
using TriFront.Game.Bindings;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The only road from the game's controls to the player: on-screen buttons and the level manager set
/// flags here, and every frame the flags become the framework's activities. It also runs the grenade
/// one-shot: grenade in hand, throw, previous weapon back.
/// </summary>
public sealed class PlayerInputBridge : PlayerInputBase
{
    /// <summary>The framework name of the grenade thrower.</summary>
    public static string GrenadeWeaponName => UnsoldWeapons.GrenadeThrow.FrameworkName;

    /// <summary>Seconds from the grenade request to the throw, and from the throw to the weapon coming back.</summary>
    public const float GrenadeDrawSeconds = 0.5f;
    public const float GrenadeReturnSeconds = 2.0f;

    /// <summary>The live bridge, set on its first frame.</summary>
    public static PlayerInputBridge? instance { get => Engine.World.Service<PlayerInputBridge>(); set => Engine.World.Current.Services.Set(value); }

    /// <summary>The on-screen fire button held.</summary>
    public bool isFire;

    /// <summary>The crosshair holds the trigger for auto-fire; its own hold, apart from the player's hands.</summary>
    public bool isAimFire;
    public bool isZoom;
    public bool isCrouch;

    /// <summary>One reload request; cleared once passed on.</summary>
    public bool isReload;

    public bool isJump;

    /// <summary>Run wanted; kept but never read by the frame update (the "Run" button sprints instead).</summary>
    public bool isRun;

    /// <summary>The weapon to re-equip after a grenade throw.</summary>
    public string currentWeaponName = "";

    public LevelManagerScript? levelManagerScript;
    public Vector2 MouseLookSensitivity = new(5f, 5f);
    public float MouseLookAccelerationThreshold = 0.4f;
    public bool m_AllowGameplayInput = true;
    public bool MouseCursorBlocksMouseLook = true;

    protected override void Start()
    {
        instance = this;
        levelManagerScript = GameObject.FindWithTag(LevelManagerScript.LevelManagerTag)?.GetComponent<LevelManagerScript>();
        Player.CurrentWeaponName.Changed += _ => LeaveZoom();
    }

    public void ISFireStart() => isFire = true;

    public void ISFireStop()
    {
        isFire = false;
        levelManagerScript?.FireTapAnim(1);
    }

    /// <summary>The crosshair takes or lets go of its hold on the trigger; a hand on a fire control is not touched.</summary>
    public void HoldAimFire(bool hold) => isAimFire = hold;

    /// <summary>
    /// The trigger is held while any fire control is held (the FIRE button, the "Fire" input) or while
    /// auto-fire tracks an enemy.
    /// </summary>
    public bool TriggerHeld => isFire || Controls.GetButton(GameActions.Fire) || AutoFireHolds;

    /// <summary>Auto-fire's hold counts only in auto-fire mode, so a switch to tap-fire lets go at once.</summary>
    private bool AutoFireHolds => isAimFire && levelManagerScript is { isAutoFiring: true };

    public void IsZomm(bool status) => isZoom = status;
    public void IsCrouchPlayer(bool status) => isCrouch = status;
    public void IsWeaponReload(bool status) => isReload = status;
    public void StartJump(bool status) => isJump = status;
    public void CanRun(bool status) => isRun = status;

    /// <summary>Logs the index and asks the framework for the weapon with that number.</summary>
    public void SetWeaponWithTheirIndex(int index)
    {
        Log.Info("Weapon Index " + index);
        Player.SetWeaponByIndex(index);
    }

    /// <summary>Grenade in hand, the throw 0.5 s later, and 2 s after it the weapon that was in hand.</summary>
    public void GrenadeOneShot()
    {
        currentWeaponName = Player.CurrentWeaponName.Value;
        Log.Info("Current wapon Name " + currentWeaponName);
        LocalPlayer.SetWeaponByName(GrenadeWeaponName);
        FrameworkTimer.In(GrenadeDrawSeconds, () =>
        {
            Player.Attack.TryStart();
            FrameworkTimer.In(GrenadeReturnSeconds, ReturnFromGrenade);
        });
    }

    private void ReturnFromGrenade()
    {
        var grenades = GranadeController.instance;
        if (grenades is { isAutoFire: false }) grenades.btnFire?.SetActive(true);
        Log.Info("Switched");
        LocalPlayer.SetWeaponByName(currentWeaponName);
    }

    protected override void Update()
    {
        UpdateCursorAndPause();
        if (Player.Pause.Value || !m_AllowGameplayInput) return;
        if (Controls.GetButtonDown(GameActions.Interact)) Player.Interact.TryStart();
        else Player.Interact.TryStop();
        Player.MoveVector.Value = new Vector2(Controls.GetAxis(InputNames.Horizontal), Controls.GetAxis(InputNames.Vertical));
        if (Controls.GetButton(GameActions.Run)) Player.Run.TryStart();
        else Player.Run.TryStop();
        if (isJump) Player.Jump.TryStart();
        else Player.Jump.Stop();
        if (isCrouch) Player.Crouch.TryStart();
        else Player.Crouch.TryStop();
        UpdateAttack();
        if (isReload)
        {
            Player.Reload.TryStart();
            isReload = false;
        }
        UpdateZoom();
        if (Controls.GetButtonDown(GameActions.Toggle3rdPerson)) GetComponentInChildren<FirstPersonCamera>()?.GameObject.SendMessage(nameof(FirstPersonCamera.ToggleThirdPerson));
    }

    /// <summary>Auto-fire fires every weapon at its own rate; a hand alone fires a semi-automatic once per pull.</summary>
    private void UpdateAttack()
    {
        Player.TriggerRepeats.Value = AutoFireHolds;
        if (TriggerHeld) Player.Attack.TryStart();
        else Player.Attack.TryStop();
    }

    /// <summary>A zoom the weapon refuses (the knife, a reload) is forgotten, so it cannot come back with the next weapon.</summary>
    private void UpdateZoom()
    {
        if (!isZoom) Player.Zoom.TryStop();
        else if (!Player.Zoom.TryStart() && !Player.Zoom.Active) LeaveZoom();
    }

    /// <summary>Forgets the zoom request here and on the level manager's zoom button, whose next tap then zooms again.</summary>
    private void LeaveZoom()
    {
        if (!isZoom && levelManagerScript is not { isZoom: true }) return;
        if (levelManagerScript != null) levelManagerScript.OutFocus();
        isZoom = false;
    }
}
