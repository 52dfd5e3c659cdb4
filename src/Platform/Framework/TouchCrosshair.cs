using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// The crosshair in front of the view. Every frame it looks for an enemy under the screen centre,
/// colours itself, glides towards its next position (the centre, or the tracked enemy) and runs the
/// tracking steps, which subclasses replace to add their rules (auto-fire, cast length per weapon).
/// </summary>
public class TouchCrosshair : Component
{
    /// <summary>The layer ignored by the line-of-sight test (the first-person weapons).</summary>
    public const int IgnoredSightLayer = FrameworkLayers.WeaponView;

    /// <summary>Layers that count as enemies.</summary>
    public int EnemyMask;

    /// <summary>Turn the view towards a tracked enemy.</summary>
    public bool AssistedTargeting = true;

    /// <summary>How fast the crosshair glides to its next position (factor per second).</summary>
    public float AssistedTargetingSpeed = 8f;

    /// <summary>Sphere radius of the enemy check, metres.</summary>
    public float AssistedTargetingRadius = 0.4f;

    /// <summary>Sphere radius of the tracking cast, metres.</summary>
    public float AssistedTargetingTrackingRadius = 0.25f;

    /// <summary>How fast the view turns towards a tracked enemy (share of the remaining angle per second).</summary>
    public float AssistedViewTurnSpeed = 3f;

    /// <summary>Distance of the crosshair in front of the view, metres.</summary>
    public float Depth = 1f;

    public Color IdleColor = Color.White;
    public Color EnemyColor = new(1f, 0.2f, 0.15f);

    /// <summary>The enemy under the crosshair, or null.</summary>
    public Transform? m_CurrentTrackedEnemy;

    /// <summary>Tracking confirmed this frame.</summary>
    public bool m_Tracking;

    /// <summary>The player is interacting or grabbing.</summary>
    public bool m_Interacting;

    protected PlayerEventHub? Player { get; private set; }
    protected FirstPersonCamera? View { get; private set; }
    private Vector2 nextPosition;

    // The tracking cast runs every frame an enemy is in sight: its hits go into this list, not a new array.
    private readonly List<RaycastHit> trackingHits = new();

    /// <summary>The part of the enemy the wider check saw this frame, or null.</summary>
    private Collider? sightedPart;

    /// <summary>Where the crosshair sits on the view plane at its depth (metres right and up of the centre).</summary>
    public Vector2 Position { get; private set; }

    protected override void Start()
    {
        Player = PlayerEventHub.OfPlayer();
        View = LocalPlayer.Object?.GetComponentInChildren<FirstPersonCamera>();
    }

    protected override void Update()
    {
        if (Player == null || View == null) return;
        m_Interacting = Player.Interact.Active;
        CheckForEnemy();
        UpdateColor();
        if (m_CurrentTrackedEnemy == null) nextPosition = Vector2.Zero;
        Position = Vector2.Lerp(Position, nextPosition, Math.Clamp(Time.DeltaTime * AssistedTargetingSpeed, 0f, 1f));
        Transform.LocalPosition = new Vector3(Position, -Depth);
        TrackEnemy();
        AfterTracking();
    }

    /// <summary>Sets the enemy under the centre of the view, when it is in plain sight.</summary>
    protected virtual void CheckForEnemy()
    {
        if (m_Interacting || Player!.Dead.Active) return;
        var eye = View!.Transform;
        sightedPart = null;
        if (!Physics.SphereCast(eye.Position, AssistedTargetingRadius, eye.Forward, out var hit, float.PositiveInfinity, EnemyMask))
        {
            m_CurrentTrackedEnemy = null;
            return;
        }
        var enemy = EnemyOf(hit.Collider);
        var blockers = ~EnemyMask & ~(1 << IgnoredSightLayer) & LayerMask.Default;
        // The sight line ends in the part that was hit: an enemy's origin is at its feet, on the floor, which would block it.
        m_CurrentTrackedEnemy = Physics.Linecast(eye.Position, hit.Collider.Bounds.Center, out _, blockers) ? null : enemy;
        if (m_CurrentTrackedEnemy != null) sightedPart = hit.Collider;
    }

    /// <summary>The enemy a hit collider belongs to: its topmost parent.</summary>
    protected virtual Transform EnemyOf(Collider collider)
    {
        var t = collider.Transform;
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    /// <summary>How far the tracking cast reaches with the weapon in hand; unlimited by default.</summary>
    protected virtual float TrackingLength() => float.PositiveInfinity;

    /// <summary>Confirms the tracked enemy with a cast and moves the crosshair (and, with assistance, the view) onto it.</summary>
    protected virtual void TrackEnemy()
    {
        m_Tracking = false;
        if (m_CurrentTrackedEnemy == null || m_Interacting || Player!.Dead.Active) return;
        var length = TrackingLength();
        if (length <= 0f) return;
        var eye = View!.Transform;
        Physics.SphereCastAll(trackingHits, eye.Position, AssistedTargetingTrackingRadius, eye.Forward, length, EnemyMask);
        foreach (var hit in trackingHits)
        {
            if (EnemyOf(hit.Collider) != m_CurrentTrackedEnemy) continue;
            m_Tracking = true;
            if (AssistedTargeting) Assist(hit.Collider);
            return;
        }
        // The view can rest on empty air beside the enemy, out of the narrower cast (a head shot away leaves
        // the aim where it was): the assist still draws it to the part the check saw, if the weapon reaches.
        if (AssistedTargeting && sightedPart != null && Vector3.Distance(eye.Position, sightedPart.ClosestPoint(eye.Position)) <= length)
            Assist(sightedPart);
    }

    /// <summary>Runs after the tracking steps; by default forgets the enemy when tracking failed.</summary>
    protected virtual void AfterTracking()
    {
        if (!m_Tracking) m_CurrentTrackedEnemy = null;
    }

    private void UpdateColor()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.InstanceMaterial().Color = m_CurrentTrackedEnemy != null ? EnemyColor : IdleColor;
    }

    /// <summary>Aims at the collider's centre raised halfway to its top; turns the view only while the player is not looking around.</summary>
    private void Assist(Collider collider)
    {
        var bounds = collider.Bounds;
        var aim = bounds.Center with { Y = bounds.Center.Y + (bounds.Max.Y - bounds.Center.Y) * 0.5f };
        var eye = View!.Transform;
        var local = eye.InverseTransformPoint(aim);
        if (local.Z < 0f) nextPosition = new Vector2(local.X, local.Y) * (Depth / -local.Z);
        if (Controls.GetAxis(InputNames.MouseX) != 0f || Controls.GetAxis(InputNames.MouseY) != 0f) return;
        var direction = Vector3.Normalize(aim - eye.Position);
        var pitch = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) / MathX.Deg2Rad;
        var yaw = MathF.Atan2(-direction.X, -direction.Z) / MathX.Deg2Rad;
        var t = Math.Clamp(Time.DeltaTime * AssistedViewTurnSpeed, 0f, 1f);
        View.Turn((pitch - View.Pitch) * t, MathX.Wrap180(yaw - View.Yaw) * t);
    }
}
