using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Game.Combat;
using TriFront.Platform.Framework;

namespace TriFront.Game.Mission;

/// <summary>
/// The mission's switchboard: fire modes, and the zoom, crouch and reload requests of the on-screen
/// buttons passed to the input bridge. Pause, restart, next mission, headshots and sounds join it with
/// the mission controls.
/// </summary>
public sealed class LevelManagerScript : Component
{
    public const string LevelManagerTag = "LevelManager";

    /// <summary>The live level manager; the one created last wins.</summary>
    public static LevelManagerScript? instance;

    static LevelManagerScript() => Engine.World.Created += () => instance = null;

    /// <summary>The on-screen fire button; shown only in tap-fire mode.</summary>
    public GameObject? btnFire;

    /// <summary>True in auto-fire mode.</summary>
    public bool isAutoFiring;

    /// <summary>The red damage overlay.</summary>
    public PainOverlay? painHud;

    public bool isZoom;
    public bool isCrouch;

    /// <summary>Set when a reload was requested; never cleared here.</summary>
    public bool isWeaponReload;

    /// <summary>0 tap-fire, 1 auto-fire.</summary>
    public int modeType;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        ApplyStoredMode();
        if (Time.TimeScale < 1f) Time.TimeScale = 1f;
    }

    /// <summary>Auto-fire mode, with its log.</summary>
    public void OffBtnModeChanger()
    {
        Log.Info("AUTOFIRE MODE");
        SwitchToAutoFire();
    }

    /// <summary>Tap-fire mode, with its log.</summary>
    public void OnBtnModeChanger()
    {
        Log.Info("TAP FIRE MODE");
        SwitchToTapFire();
    }

    /// <summary>Applies the stored "isAutoFire": 1 auto-fire, 0 tap-fire, anything else nothing.</summary>
    public void BtnModeChanger() => ApplyStoredMode();

    /// <summary>Tap-fire mode: the fire button shows and fires.</summary>
    public void SwitchToTapFire()
    {
        modeType = 0;
        btnFire?.SetActive(true);
        isAutoFiring = false;
        PlayerInputBridge.instance?.ISFireStop();
    }

    /// <summary>Auto-fire mode: the fire button hides and the crosshair fires.</summary>
    public void SwitchToAutoFire()
    {
        modeType = 1;
        btnFire?.SetActive(false);
        isAutoFiring = true;
        PlayerInputBridge.instance?.ISFireStop();
    }

    /// <summary>Called by the bridge when fire is let go; no effect.</summary>
    public void FireTapAnim(int animID) { }

    /// <summary>The zoom button: toggles the zoom and passes it to the bridge.</summary>
    public void ISZoom()
    {
        isZoom = !isZoom;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isZoom = isZoom;
    }

    /// <summary>Leaves the zoomed view (every weapon change).</summary>
    public void OutFocus()
    {
        Log.Info("Focus is Not");
        isZoom = false;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isZoom = false;
    }

    /// <summary>The crouch button: toggles crouching and passes it to the bridge.</summary>
    public void IsCrouchPlayer()
    {
        isCrouch = !isCrouch;
        Log.Info("CLICK");
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isCrouch = isCrouch;
    }

    /// <summary>The reload button: one reload request, consumed by the bridge.</summary>
    public void IsWeaponReload()
    {
        isWeaponReload = true;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isReload = true;
    }

    /// <summary>Switches the pain overlay's rendering.</summary>
    public void SetGUIStatus(bool isActive)
    {
        if (painHud != null) painHud.RenderEnabled = isActive;
    }

    /// <summary>Stops every audio source of the scene (stop, not mute).</summary>
    public void StopAllAudioSource()
    {
        foreach (var each in GameObject.FindAll<AudioSource>(includeInactive: true)) each.Stop();
    }

    private void ApplyStoredMode()
    {
        switch (Settings.GetInt("isAutoFire"))
        {
            case 1: OffBtnModeChanger(); break;
            case 0: OnBtnModeChanger(); break;
        }
    }
}
