using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Game.Objectives;

/// <summary>The door model's own motion: it sinks into the floor while its animator plays "Open", and stops blocking.</summary>
public sealed class DoorLeaf : Component
{
    /// <summary>The animator state in which the door opens.</summary>
    public const string OpenState = "Open";

    /// <summary>Seconds the opening takes.</summary>
    public const float OpenSeconds = 1.5f;

    /// <summary>How far the door sinks, in metres.</summary>
    public float sinkDepth = 4f;

    private Animator? animator;
    private Vector3 closedPosition;

    /// <summary>The door's animator set-up: "Closed" until the trigger "isOpen", then "Open" once.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Door").AddTrigger(DoorOpeningScript.OpenTrigger);
        controller.AddState("Closed", 1f);
        var open = controller.AddState(OpenState, OpenSeconds, loop: false);
        controller.AddAnyStateTransition(open).WhenTriggered(DoorOpeningScript.OpenTrigger);
        return controller;
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        closedPosition = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (animator?.CurrentStateName != OpenState) return;
        var progress = Math.Clamp(animator.GetCurrentState().NormalizedTime, 0f, 1f);
        Transform.LocalPosition = closedPosition - Vector3.UnitY * sinkDepth * progress;
        if (GetComponent<BoxCollider>() is { Enabled: true } solid) solid.Enabled = false;
    }
}
