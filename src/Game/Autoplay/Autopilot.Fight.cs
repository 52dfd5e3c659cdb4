using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Enemies;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>How much more a big enemy (the robot, a walking boss) is feared than a soldier: it shoots several times as hard.</summary>
    private const float BigEnemyThreat = 1.6f;

    /// <summary>Share of the kept target's score another enemy must beat before the autopilot turns to it, so it does not flick between two.</summary>
    private const float SwitchShare = 0.6f;

    /// <summary>Metres beyond which the autopilot fights down the sights (a quarter of the spread; walking is as fast).</summary>
    private const float ZoomBeyond = 8f;

    /// <summary>Game seconds between two taps of the zoom or the crouch button, so one toggle is seen before the next.</summary>
    private const float ToggleTapSeconds = 0.3f;

    /// <summary>Game seconds the sights may rest on a head that leaves the crosshair white before the autopilot gives up on that head.</summary>
    private const float HeadPatience = 0.3f;

    /// <summary>Metres within which the most pressing enemy is shot at once, whoever was under fire before: up close every shot of it hits.</summary>
    private const float CloseQuarters = 9f;

    private Transform? lastTarget;
    private readonly HashSet<Transform> unlitHeads = new();
    private Transform? headUnderSights;
    private float headUnderSightsSince;
    private float nextZoomTap;
    private float nextCrouchTap;

    /// <summary>
    /// The enemy in sight to shoot: the nearest, with big enemies counted nearer by their threat, keeping
    /// the one already under fire unless another is clearly more pressing or has come close.
    /// </summary>
    private AutopilotTarget? ChooseTarget(Vector3 eye, IReadOnlyList<AutopilotTarget> enemies)
    {
        AutopilotTarget? best = null, kept = null;
        var bestScore = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var distance = Vector3.Distance(eye, enemy.AimPoint);
            if (distance > EngageRange || !AutopilotSurvey.InSight(eye, enemy.AimPoint)) continue;
            var score = distance / (IsBig(enemy.Root) ? BigEnemyThreat : 1f);
            if (enemy.Root == lastTarget) kept = enemy;
            if (score >= bestScore) continue;
            best = enemy;
            bestScore = score;
        }
        if (kept is { } k && best is { } b && Vector3.Distance(eye, b.AimPoint) > CloseQuarters
            && bestScore > SwitchShare * Vector3.Distance(eye, k.AimPoint) / (IsBig(k.Root) ? BigEnemyThreat : 1f)) best = k;
        lastTarget = best?.Root;
        return best;
    }

    private static bool IsBig(Transform root) => root.GameObject.GetComponent<RobotBossWrapper>() != null || root.GameObject.GetComponent<BossAIScript>() != null;

    /// <summary>
    /// Shoots the target crouched (where crouching still shows it), down the sights at range, while stepping to a better spot to fight
    /// from (see <see cref="FightSpot"/>) and keeping the aim; with an empty gun it only steps.
    /// </summary>
    private void Fight(Transform body, FirstPersonCamera view, TouchLook look, AutopilotTarget target, List<Vector3> threats, bool emptyGun, bool planting)
    {
        Activity = "fighting " + target.Root.GameObject.Name;
        var eye = view.Transform.Position;
        var spot = planting ? null : FightSpot(body, eye.Y - body.Position.Y, threats, emptyGun);
        var moving = spot is { } place && Steer(body, place, StandRadius) != null;
        if (moving) Activity += " on the move";
        else hands!.Walk(Vector2.Zero);
        UseSights(Vector3.Distance(eye, target.AimPoint) > ZoomBeyond);
        Crouch(SeenCrouched(view, target));
        var weapon = body.GameObject.GetComponent<WeaponHandler>()?.Current;
        var head = AimsForHead(view, weapon, target) && !unlitHeads.Contains(target.Root);
        var aimed = AimAt(view, look, head ? target.HeadPoint!.Value : target.AimPoint, head ? HeadTolerance : AimTolerance);
        var red = CrosshairOnEnemy();
        if (head) WatchHead(target.Root, aimed && !red);
        // A red crosshair says a shot now hits someone; going for the head, it waits for the head.
        aimed |= !head && red;
        hands!.Fire(FireButton(), aimed && !emptyGun, weapon is { Automatic: true });
    }

    /// <summary>With an empty gun and enemies about, stays out of their sight and looks where the nearest was, ready for it.</summary>
    private void WaitForReload(Transform body, FirstPersonCamera view, TouchLook look, List<Vector3> threats)
    {
        Activity = "reloading";
        var eye = view.Transform.Position;
        var spot = FightSpot(body, eye.Y - body.Position.Y, threats, needsCover: true);
        if (spot is not { } place || Steer(body, place, StandRadius) == null) hands!.Walk(Vector2.Zero);
        var nearest = threats.MinBy(t => Vector3.DistanceSquared(t, eye));
        AimAt(view, look, nearest + new Vector3(0, ThreatEyeHeight - 0.3f, 0), AimTolerance);
    }

    /// <summary>Gives up on a head the crosshair stays white on while the sights rest on it (auto-fire would never pull the trigger).</summary>
    private void WatchHead(Transform enemy, bool onHeadButWhite)
    {
        if (!onHeadButWhite)
        {
            headUnderSights = null;
            return;
        }
        if (headUnderSights != enemy) (headUnderSights, headUnderSightsSince) = (enemy, Time.Now);
        else if (Time.Now - headUnderSightsSince > HeadPatience) unlitHeads.Add(enemy);
    }

    private static bool CrosshairOnEnemy() => GameObject.FindAll<TouchCrosshair>().Any(c => c.m_CurrentTrackedEnemy != null);

    /// <summary>Taps the zoom button until the sights are up or down as wanted (the button shows which).</summary>
    private void UseSights(bool wanted) =>
        Toggle(HudControlNames.Zoom, LevelManagerScript.instance is { isZoom: true }, wanted, ref nextZoomTap);

    /// <summary>
    /// Taps the crouch button until the player crouches or stands as wanted. Crouched, the enemies'
    /// shots aimed at a standing chest pass over much of the time and the player's own spread narrows.
    /// </summary>
    private void Crouch(bool wanted) =>
        Toggle(HudControlNames.Crouch, LevelManagerScript.instance is { isCrouch: true }, wanted, ref nextCrouchTap);

    /// <summary>Whether the target stays in sight with the eyes at crouching height, so crouching does not hide it behind low cover.</summary>
    private static bool SeenCrouched(FirstPersonCamera view, AutopilotTarget target)
    {
        var eye = view.Transform.Position;
        var crouchedEye = LevelManagerScript.instance is { isCrouch: true } ? eye : eye - new Vector3(0, view.CrouchDrop, 0);
        return AutopilotSurvey.InSight(crouchedEye, target.AimPoint);
    }

    private void Toggle(string control, bool on, bool wanted, ref float nextTap)
    {
        if (on == wanted || Time.Now < nextTap) return;
        if (GameObject.Find(control) is not { ActiveInHierarchy: true } shown || shown.GetComponent<RectTransform>() is not { } button) return;
        if (hands!.Tap(button)) nextTap = Time.Now + ToggleTapSeconds;
    }

    private static bool IsEmpty(Weapon? weapon) => weapon is not (null or MeleeWeapon) && (weapon.IsReloading || weapon.Ammo == 0);
}
