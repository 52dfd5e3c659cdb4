using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// A weapon in the player's hands, one object under the weapon camera named by its framework name
/// ("2Pistol"). It fires while the hub's Attack runs (once per pull unless automatic), counts its
/// magazine, reloads on the hub's Reload (the animator's "Reload" state carries the sound events),
/// and poses itself: drawn up on equip, kicked by shots, lowered while reloading, centred when zoomed.
/// </summary>
public abstract class Weapon : Component
{
    /// <summary>The animator trigger that plays the reload state.</summary>
    public const string ReloadTrigger = "Reload";

    /// <summary>Inventory item type the player must hold to carry this weapon.</summary>
    public string ItemTypeName = "";

    /// <summary>Keeps firing while the attack is held; otherwise one shot per pull.</summary>
    public bool Automatic;

    /// <summary>Fastest rate of fire.</summary>
    public float RoundsPerMinute = 300f;

    /// <summary>Rounds per magazine; 0 needs no ammunition (melee).</summary>
    public int MagazineSize = 12;

    /// <summary>Seconds a reload takes; keep in step with the reload state of the weapon's animator.</summary>
    public float ReloadSeconds = 1.5f;

    /// <summary>Seconds from equip until the weapon can fire.</summary>
    public float DrawSeconds = 0.3f;

    /// <summary>False: the zoom is refused while this weapon is in hand.</summary>
    public bool CanZoom = true;

    /// <summary>Field of view while zoomed, degrees.</summary>
    public float ZoomFieldOfView = 40f;

    /// <summary>False: next/previous and the number keys skip it (a weapon that is only in hand for a moment).</summary>
    public bool Cycles = true;

    /// <summary>Half-angle of the random cone shots leave in, degrees; zooming and crouching tighten it.</summary>
    public float SpreadDegrees = 1f;

    /// <summary>Metres a shot reaches.</summary>
    public float Range = 150f;

    /// <summary>How hard a shot kicks the model back, 0..1.</summary>
    public float Kick = 0.3f;

    /// <summary>Local pose at the hip and while zoomed, under the weapon camera.</summary>
    public Vector3 HipPosition = new(0.22f, -0.22f, -0.45f);
    public Vector3 ZoomPosition = new(0f, -0.14f, -0.35f);

    public AudioClip? FireClip;
    public AudioClip? EmptyClip;
    public AudioClip? ReloadClip;
    public AudioClip? DrawClip;

    /// <summary>The source the weapon's sounds play through (the shared weapon source).</summary>
    public AudioSource? Source;

    /// <summary>Shown for a moment at each shot, or null.</summary>
    public MuzzleFlash? Flash;

    private float drawnAt;
    private float nextShotTime;
    private float reloadEndsAt;
    private bool pulled;
    private float kick;

    /// <summary>Rounds left in the magazine.</summary>
    public int Ammo { get; protected set; }

    /// <summary>Shots fired since the mission started.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Raised on every shot, so listeners (enemies that hear gunfire) can react.</summary>
    public event Action<Weapon>? Fired;

    public bool IsReloading { get; private set; }

    /// <summary>True once the draw after equipping has finished.</summary>
    public bool IsDrawn => Time.Now >= drawnAt;

    /// <summary>True when a reload would change something now.</summary>
    public bool CanReload => MagazineSize > 0 && Ammo < MagazineSize && !IsReloading && IsDrawn;

    /// <summary>The framework name, which is the object's name.</summary>
    public string WeaponName => GameObject.Name;

    protected PlayerEventHub? Player { get; private set; }
    protected FirstPersonCamera? View { get; private set; }

    protected override void Awake()
    {
        Player = GetComponentInParent<PlayerEventHub>();
        View = GetComponentInParent<FirstPersonCamera>();
        Ammo = MagazineSize;
    }

    protected override void OnEnable()
    {
        drawnAt = Time.Now + DrawSeconds;
        IsReloading = false;
        pulled = false;
        GetComponent<Animator>()?.Play("Idle");
        if (Player != null) Player.Attack.Started += OnAttackStarted;
        Play(DrawClip);
    }

    protected override void OnDisable()
    {
        if (Player != null) Player.Attack.Started -= OnAttackStarted;
        IsReloading = false;
    }

    /// <summary>Starts a reload (the hub's Reload started): the animator's reload state and the reload sound.</summary>
    public void BeginReload()
    {
        IsReloading = true;
        reloadEndsAt = Time.Now + ReloadSeconds;
        GetComponent<Animator>()?.SetTrigger(ReloadTrigger);
        Play(ReloadClip);
    }

    /// <summary>Whether the weapon may shoot this frame beyond rate and ammunition (a spinning barrel); true by default.</summary>
    protected virtual bool ReadyToShoot() => true;

    /// <summary>Shoots one round from the view along an aimed direction.</summary>
    protected abstract void Shoot(Vector3 origin, Vector3 direction);

    /// <summary>Called each frame the trigger is not held.</summary>
    protected virtual void OnTriggerReleased() { }

    /// <summary>The muzzle point in the world, where tracers and projectiles start.</summary>
    protected Vector3 MuzzlePoint => Flash != null ? Flash.Transform.Position : Transform.Position;

    protected void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip != null) Source?.PlayOneShot(clip, volume);
    }

    protected override void Update()
    {
        if (Player == null || !IsDrawn) return;
        if (IsReloading)
        {
            if (Time.Now >= reloadEndsAt) FinishReload();
            return;
        }
        if (Player.Attack.Active && (Automatic || !pulled || Player.TriggerRepeats.Value)) PullTrigger();
        if (Player.Attack.Active) return;
        pulled = false;
        OnTriggerReleased();
    }

    protected override void LateUpdate()
    {
        kick = MathF.Max(0f, kick - Time.DeltaTime * 8f);
        var zoomed = Player is { Zoom.Active: true };
        var position = zoomed ? ZoomPosition : HipPosition;
        var tilt = 0f;
        var draw = DrawSeconds <= 0f ? 0f : Math.Clamp((drawnAt - Time.Now) / DrawSeconds, 0f, 1f);
        position.Y -= draw * 0.3f;
        if (IsReloading)
        {
            position.Y -= 0.08f;
            tilt = -25f;
        }
        position.Z += kick * 0.08f;
        Transform.LocalPosition = position;
        Transform.LocalRotation = MathX.FromEuler(new Vector3(kick * 8f + tilt, 0f, IsReloading ? 20f : 0f));
    }

    private void OnAttackStarted()
    {
        pulled = false;
        if (IsDrawn && !IsReloading) PullTrigger();
    }

    private void PullTrigger()
    {
        if (Time.Now < nextShotTime || !ReadyToShoot()) return;
        if (MagazineSize > 0 && Ammo <= 0)
        {
            if (!pulled) Play(EmptyClip);
            pulled = true;
            Player?.Reload.TryStart();
            return;
        }
        pulled = true;
        nextShotTime = Time.Now + 60f / MathF.Max(1f, RoundsPerMinute);
        if (MagazineSize > 0) Ammo--;
        ShotsFired++;
        Fired?.Invoke(this);
        kick = MathF.Min(1f, kick + Kick);
        Play(FireClip);
        Flash?.Show();
        if (View != null) Shoot(View.Transform.Position, Aimed(View.Transform.Forward));
        if (MagazineSize > 0 && Ammo == 0) Player?.Reload.TryStart();
    }

    /// <summary>The view direction turned by a random amount within the spread cone.</summary>
    protected Vector3 Aimed(Vector3 forward)
    {
        var spread = SpreadDegrees * (Player is { Zoom.Active: true } ? 0.25f : 1f) * (Player is { Crouch.Active: true } ? 0.7f : 1f);
        if (spread <= 0f) return forward;
        var angle = MathF.Sqrt(Rng.Aim.Value) * spread * MathX.Deg2Rad;
        var turn = Rng.Aim.Range(0f, MathF.PI * 2f);
        var side = Vector3.Normalize(Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, forward);
        return Vector3.Normalize(forward * MathF.Cos(angle) + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * MathF.Sin(angle));
    }

    private void FinishReload()
    {
        Ammo = MagazineSize;
        IsReloading = false;
        Player?.Reload.Stop();
    }
}
