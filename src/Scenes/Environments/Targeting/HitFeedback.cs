using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Effects;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Targeting;

/// <summary>What the player's aim and hits show: the tracking crosshair, bullets that bleed and pop numbers, the pop-ups on the canvas.</summary>
public static class HitFeedback
{
    /// <summary>Seconds a damage number stays on screen (the pop-up's clip length).</summary>
    public const float PopupSeconds = 0.8f;

    private const string BloodName = "Blood";

    /// <summary>The crosshair that tracks agents and fires for the player in auto-fire mode.</summary>
    public static AutoFireCrosshair Crosshair(GameObject crosshair)
    {
        var tracker = crosshair.AddComponent<AutoFireCrosshair>();
        tracker.EnemyMask = 1 << AgentLayers.Enemy;
        return tracker;
    }

    /// <summary>The mission bullet on a bullet template, bleeding through a blood template kept beside it.</summary>
    public static MissionBullet Bullet(GameObject bullet, GameObject templates)
    {
        var missionBullet = bullet.AddComponent<MissionBullet>();
        missionBullet.bloodfx = templates.Transform.Find(BloodName)?.GameObject ?? BloodTemplate(templates);
        return missionBullet;
    }

    /// <summary>The floating-text controller with its pop-up template; the controller finds the mission canvas itself.</summary>
    public static FloatingTextController Popups()
    {
        var holder = new GameObject("FloatingTextController");
        var template = UiKit.Label(holder, "DamagePopup", "", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(300, 70), 44, new Color(1f, 0.85f, 0.2f), bold: true).GameObject;
        var clip = new AnimatorController("damage popup");
        clip.AddState("Rise", PopupSeconds, loop: false);
        var animator = template.AddComponent<Animator>();
        animator.Controller = clip;
        template.AddComponent<FloatingText>().animator = animator;
        template.AddComponent<FloatingTextDrift>();
        template.SetActive(false);
        var controller = holder.AddComponent<FloatingTextController>();
        controller.popupText = template;
        return controller;
    }

    private static GameObject BloodTemplate(GameObject templates)
    {
        var blood = GameEffects.SpawnBlood(Vector3.Zero, Vector3.UnitZ);
        blood.Name = BloodName;
        blood.Transform.SetParent(templates.Transform, keepWorldPose: false);
        blood.SetActive(false);
        return blood;
    }
}
