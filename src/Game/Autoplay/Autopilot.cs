using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

/// <summary>
/// Plays the running mission through the on-screen controls and the input bridge, as a player's
/// thumbs would: walks the navigation grid with the move axes, drags the look pad to aim at the enemy
/// in sight that presses most, taps fire (or lets auto-fire pull), fights crouched and down the sights
/// from the spot that keeps the enemies it has seen far and few, reloads out of their sight, holds the
/// plant button at bomb sites, taps detonate, stands at the door, walks through keys, way-points and
/// spawn triggers. Its fights go by what a player sees (what is in sight, the crosshair's colour, the
/// buttons); it stops touching anything once the mission is won or lost.
/// </summary>
public sealed partial class Autopilot : Component
{
    /// <summary>Degrees per second the view turns at most.</summary>
    public float TurnSpeed = 420f;

    /// <summary>Metres a shot may pass beside the middle of the enemy's body and still be fired.</summary>
    public float AimTolerance = 0.18f;

    /// <summary>Metres a shot may pass beside the middle of the head and still be fired.</summary>
    public float HeadTolerance = 0.08f;

    /// <summary>Metres within which an enemy in plain sight is fought.</summary>
    public float EngageRange = 45f;

    /// <summary>
    /// Metres the shots may scatter around the head at its distance (the weapon's spread, narrower down
    /// the sights) and the autopilot still goes for it (one headshot deals a hundred) rather than the body.
    /// </summary>
    public float HeadshotScatter = 0.3f;

    private AutopilotHands? hands;
    private readonly AutopilotSurvey survey = new();

    /// <summary>Won, lost or still playing.</summary>
    public AutoplayOutcome Outcome { get; private set; }

    /// <summary>What the autopilot did last frame, in a few words ("fighting Agent", "walking to Key"), for watching and reports.</summary>
    public string Activity { get; private set; } = "starting";

    /// <summary>Frames played so far, counted up to the frame the outcome was seen.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Puts an autopilot into the running scene; it plays from the next frame on.</summary>
    public static Autopilot Engage() => new GameObject("Autopilot").AddComponent<Autopilot>();

    protected override void Awake() => hands = new AutopilotHands(GameObject.World);

    protected override void OnDisable() => hands?.LetGoOfAll();

    protected override void Update()
    {
        if (Outcome != AutoplayOutcome.Playing) return;
        FramesPlayed++;
        hands!.BeginFrame();
        Outcome = ReadOutcome();
        if (Outcome != AutoplayOutcome.Playing)
        {
            hands.LetGoOfAll();
            return;
        }
        // The tutorial holds play still until it is tapped away, so it comes before the pause test.
        if (TutorialCloser() is { } close)
        {
            hands.Tap(close);
            return;
        }
        if (Time.TimeScale == 0f) return;
        var player = LocalPlayer.Object;
        var view = player?.GetComponentInChildren<FirstPersonCamera>();
        var look = GameObject.FindAll<TouchLook>().FirstOrDefault();
        if (player == null || view == null || look == null) return;
        Play(player.Transform, view, look);
    }

    private static AutoplayOutcome ReadOutcome()
    {
        if (LevelPlacementManager.FindByTag()?.missionCompleteScreenObject is { ActiveInHierarchy: true }) return AutoplayOutcome.Won;
        if (PlayerManager.Instance is { isMissionFaiiled: true } || PlayerEventHub.OfPlayer() is { Dead.Active: true }) return AutoplayOutcome.Lost;
        return AutoplayOutcome.Playing;
    }

    /// <summary>The first mission's tutorial overlay closes with a tap anywhere on it.</summary>
    private static RectTransform? TutorialCloser() =>
        LevelManagerScript.instance?.tutorialScreen is { ActiveInHierarchy: true } screen
            ? screen.GetComponentInChildren<Image>()?.GetComponent<RectTransform>()
            : null;

    /// <summary>One frame of play: fight what is in sight, else keep planting, else reload out of sight, else go where the mission needs the player.</summary>
    private void Play(Transform body, FirstPersonCamera view, TouchLook look)
    {
        var enemies = survey.LivingEnemies();
        var planting = KeepPlanting();
        var eye = view.Transform.Position;
        var threats = KnownThreats(eye, enemies);
        var inSight = ChooseTarget(eye, enemies);
        ArmUp(body, inSight != null);
        var emptyGun = IsEmpty(body.GameObject.GetComponent<WeaponHandler>()?.Current);
        if (inSight is { } target)
        {
            Fight(body, view, look, target, threats, emptyGun, planting);
            return;
        }
        hands!.Fire(null, false);
        UseSights(false);
        if (planting)
        {
            Activity = "planting";
            hands.Walk(Vector2.Zero);
            return;
        }
        if (emptyGun && threats.Count > 0)
        {
            WaitForReload(body, view, look, threats);
            return;
        }
        // Crouched walking is half as fast; the fights are behind.
        Crouch(false);
        if (ChooseGoal(body, enemies) is { } goal)
        {
            Activity = "going to " + goal.Kind;
            Pursue(body, view, look, goal);
        }
        else
        {
            Activity = "waiting";
            Rest(view, look);
        }
    }

    private bool AimsForHead(FirstPersonCamera view, Weapon? weapon, AutopilotTarget target) =>
        target.HeadPoint is { } head && weapon != null
        && Vector3.Distance(view.Transform.Position, head) * MathF.Tan(ScatterDegrees(weapon) * MathX.Deg2Rad) <= HeadshotScatter
        && AutopilotSurvey.InSight(view.Transform.Position, head);

    /// <summary>The half-angle the weapon scatters in, in degrees: a quarter of it down the sights.</summary>
    private static float ScatterDegrees(Weapon weapon) => weapon.SpreadDegrees * (LevelManagerScript.instance is { isZoom: true } ? 0.25f : 1f);

    /// <summary>The fire button while it is shown (tap-fire); in auto-fire the crosshair pulls the trigger by itself.</summary>
    private static RectTransform? FireButton() =>
        LevelManagerScript.instance?.btnFire is { ActiveInHierarchy: true } fire ? fire.GetComponent<RectTransform>() : null;
}
