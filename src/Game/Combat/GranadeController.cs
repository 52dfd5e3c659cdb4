using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>
/// The grenade button's controller: a throw hands over to the input bridge's grenade one-shot and
/// hides the fire button until the weapon comes back. The grenade stock and the refill of the button
/// join it with the grenades.
/// </summary>
public sealed class GranadeController : Component
{
    /// <summary>The live controller, set on its first frame; the input bridge reads it after a throw.</summary>
    public static GranadeController? instance;

    static GranadeController() => Engine.World.Created += () => instance = null;

    /// <summary>The fire button of tap-fire mode.</summary>
    public GameObject? btnFire;

    /// <summary>Set at each throw: true when the fire button was hidden then (auto-fire mode).</summary>
    public bool isAutoFire;

    protected override void Start() => instance = this;

    /// <summary>The grenade button: throws one grenade.</summary>
    public void ThrowGrande()
    {
        PlayerInputBridge.instance?.GrenadeOneShot();
        isAutoFire = btnFire is not { ActiveSelf: true };
        btnFire?.SetActive(false);
    }
}
