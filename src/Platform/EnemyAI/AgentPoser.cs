using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// Poses a figure made of rigid parts from its animator's current state and time: limbs swing on
/// their joints (positive pitch swings a hanging limb forward); the whole model leans, ducks and,
/// to die, tips over backwards.
/// States are matched by name, whatever their case: idle, walk, run, aim, fire, reload, hit, die.
/// </summary>
public sealed class AgentPoser : Component
{
    /// <summary>The animator read; found on this object when unset.</summary>
    public Animator? Animator;

    /// <summary>The figure's root part, pivoting at the feet: it leans, drops in a crouch and tips over in the death pose.</summary>
    public Transform? Model;

    /// <summary>Joints, each pivoting where the part meets the body.</summary>
    public Transform? Head, LeftArm, RightArm, LeftLeg, RightLeg;

    /// <summary>Ducks the figure (behind cover); set by the animation driver.</summary>
    public bool Crouched;

    /// <summary>Metres the model drops in a crouch; the legs fold to match.</summary>
    public float CrouchDrop = 0.7f;

    private float standingY = float.NaN;
    private float crouch;

    private static readonly Dictionary<string, Pose> poses = new(StringComparer.OrdinalIgnoreCase)
    {
        ["idle"] = Pose.Idle, ["walk"] = Pose.Walk, ["run"] = Pose.Run, ["aim"] = Pose.Aim, ["fire"] = Pose.Fire,
        ["shoot"] = Pose.Fire, ["reload"] = Pose.Reload, ["hit"] = Pose.Hit, ["die"] = Pose.Die,
    };

    private enum Pose { Idle, Walk, Run, Aim, Fire, Reload, Hit, Die }

    protected override void Awake() => Animator ??= GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (Animator == null) return;
        var info = Animator.GetCurrentState();
        var pose = poses.GetValueOrDefault(info.Name, Pose.Idle);
        var t = Animator.StateTime;
        var phase = info.Length > 0 ? t / info.Length : 0f;
        var wave = MathF.Sin(phase * MathF.PI * 2);
        crouch = MathX.MoveTowards(crouch, Crouched && pose != Pose.Die ? 1f : 0f, Engine.Timing.Time.DeltaTime * 5f);
        Apply(Limbs(pose, phase, wave));
    }

    /// <summary>Degrees per part; Lean tips the whole model (negative leans forward).</summary>
    private readonly record struct Angles(float Lean, float Head, float LeftArm, float RightArm, float LeftLeg, float RightLeg, float Fall, float Spread = 0f);

    private static Angles Limbs(Pose pose, float phase, float wave) => pose switch
    {
        Pose.Walk => new(-2, 0, -20 * wave, 30 + 8 * wave, 25 * wave, -25 * wave, 0),
        Pose.Run => new(-8, 8, -45 * wave, 55 + 10 * wave, 45 * wave, -45 * wave, 0),
        Pose.Aim => new(0, 0, 80, 90, 5, -5, 0, 25),
        Pose.Fire => new(2 * (1 - phase), 0, 82, 90 + 10 * (1 - phase), 5, -5, 0, 25),
        Pose.Reload => new(-2, -20, 50 + 15 * wave, 45, 5, -5, 0, 20),
        Pose.Hit => new(10 * (1 - phase), 15 * (1 - phase), -10, 40, -10, 10, 0),
        Pose.Die => new(0, 20, -60, -70, 10, -10, 90 * Ease(phase), -30),
        _ => new(0.5f * wave, 0, 8, 25, 0, 0, 0),
    };

    private static float Ease(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    private void Apply(Angles a)
    {
        Set(Head, a.Head, 0);
        Set(LeftArm, a.LeftArm, -a.Spread);
        Set(RightArm, a.RightArm, 0);
        Set(LeftLeg, a.LeftLeg * (1 - crouch) + crouch * 85f, 0);
        Set(RightLeg, a.RightLeg * (1 - crouch) - crouch * 80f, 0);
        if (Model == null) return;
        Set(Model, a.Fall + a.Lean, 0);
        if (float.IsNaN(standingY)) standingY = Model.LocalPosition.Y;
        Model.LocalPosition = Model.LocalPosition with { Y = standingY - crouch * CrouchDrop };
    }

    private static void Set(Transform? part, float pitch, float yaw)
    {
        if (part != null) part.LocalRotation = MathX.FromEuler(new Vector3(pitch, yaw, 0));
    }
}
