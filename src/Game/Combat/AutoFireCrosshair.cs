using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The mission's crosshair: its reach follows the weapon in hand (the knife only at arm's length,
/// nothing while a grenade is in hand), and in auto-fire mode it holds the trigger exactly while it
/// tracks an enemy and lets go on the first frame without one. It holds and lets go only its own hold
/// on the trigger, so it never cancels a hand on a fire control. The aim-assist setting scales the
/// scene's assist values, read every frame so the settings panel takes effect at once.
/// </summary>
public sealed class AutoFireCrosshair : TouchCrosshair
{
    private AimAssistTuning? sceneTuning;

    protected override void Start()
    {
        base.Start();
        sceneTuning = AimAssistTuning.Of(this);
    }

    protected override void Update()
    {
        sceneTuning?.ApplyTo(this, DesktopSettings.AimAssist);
        base.Update();
    }

    /// <summary>The weapon in hand's tracking reach from the weapon file; empty hands track as far as they see.</summary>
    protected override float TrackingLength() =>
        WeaponCatalog.Find(ToGetActiveWeaponStatus.instance?.activeWeaponName)?.TrackingReach ?? float.PositiveInfinity;

    protected override void AfterTracking()
    {
        PlayerInputBridge.instance?.HoldAimFire(m_Tracking && AutoFiring);
        base.AfterTracking();
    }

    /// <summary>The enemy is the outermost object still on an enemy layer, so enemies grouped under a mission stay apart.</summary>
    protected override Transform EnemyOf(Collider collider)
    {
        var t = collider.Transform;
        while (t.Parent != null && (EnemyMask & (1 << t.Parent.GameObject.Layer)) != 0) t = t.Parent;
        return t;
    }

    private static bool AutoFiring => LevelManagerScript.instance is { isAutoFiring: true };
}
