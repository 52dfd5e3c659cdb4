using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// An agent's gun: fires hitscan bullets at a rate, within a spread, from a magazine that reloads
/// when empty. A bullet sends the message "Damage" to the collider it hits.
/// </summary>
public class AgentGun : Component
{
    /// <summary>Shots per second at most.</summary>
    public float FireRate = 3f;

    /// <summary>Half-angle of the cone bullets leave in, in degrees; 0 always hits the aim point's line.</summary>
    public float Spread = 4f;

    /// <summary>Shots per magazine.</summary>
    public int MagazineSize = 12;

    /// <summary>Seconds an empty magazine takes to refill.</summary>
    public float ReloadTime = 2f;

    /// <summary>Points one bullet deals.</summary>
    public float BulletDamage = 4f;

    /// <summary>World units a bullet flies.</summary>
    public float Range = 60f;

    /// <summary>Where bullets leave; the gun's own transform when unset.</summary>
    public Transform? Muzzle;

    /// <summary>Shown for a moment with every shot; may be unset.</summary>
    public GameObject? Flash;

    private const float FlashSeconds = 0.05f;
    private float nextShot;
    private float reloadEnds;
    private float flashEnds;
    private bool loaded;
    private int ammo;

    /// <summary>True while an empty magazine refills.</summary>
    public bool IsReloading => Time.Now < reloadEnds;

    /// <summary>Game time of the last shot; negative before the first.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    private Vector3 MuzzlePosition => (Muzzle ?? Transform).Position;

    /// <summary>
    /// Fires one bullet at a point when the gun is ready (not reloading, rate allows). Listeners hear
    /// the shot and look at <paramref name="suspect"/>. Returns whether a shot left the gun.
    /// </summary>
    public bool TryFire(Vector3 aimPoint, Vector3 suspect)
    {
        var now = Time.Now;
        if (IsReloading || now < nextShot) return false;
        if (!loaded) (ammo, loaded) = (MagazineSize, true);
        nextShot = now + 1f / MathF.Max(0.01f, FireRate);
        LastShotTime = now;
        ShootBullet(aimPoint);
        ShowFlash(now);
        Gunfire.Report(MuzzlePosition, suspect);
        OnShot();
        if (--ammo <= 0)
        {
            ammo = MagazineSize;
            reloadEnds = now + ReloadTime;
        }
        return true;
    }

    /// <summary>The game's step when a bullet from <paramref name="muzzle"/> is about to hurt what it hit.</summary>
    protected virtual void OnBulletHitting(GameObject target, Vector3 muzzle) { }

    /// <summary>The game's step after every shot.</summary>
    protected virtual void OnShot() { }

    protected override void Update()
    {
        if (Flash != null && Flash.ActiveSelf && Time.Now >= flashEnds) Flash.SetActive(false);
    }

    private void ShootBullet(Vector3 aimPoint)
    {
        var from = MuzzlePosition;
        var direction = Scatter(Vector3.Normalize(aimPoint - from));
        if (!Engine.Physics.Physics.Raycast(from, direction, out var hit, Range, AgentLayers.SightMask)) return;
        OnBulletHitting(hit.GameObject, from);
        hit.GameObject.SendMessage("Damage", BulletDamage);
    }

    private Vector3 Scatter(Vector3 direction)
    {
        if (Spread <= 0) return direction;
        var side = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, direction);
        var angle = Rng.Aim.Range(0f, Spread) * MathX.Deg2Rad;
        var turn = Rng.Aim.Range(0f, MathF.PI * 2);
        var offset = (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * MathF.Tan(angle);
        return Vector3.Normalize(direction + offset);
    }

    private void ShowFlash(float now)
    {
        if (Flash == null) return;
        Flash.SetActive(true);
        flashEnds = now + FlashSeconds;
    }
}
