using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>
/// The player's view: yaw turns the player's body (this object's parent), pitch tilts this object.
/// Angles are degrees; a positive pitch looks up, a positive yaw turns left.
/// </summary>
public sealed class FirstPersonCamera : Component
{
    /// <summary>Degrees the view may tilt up or down.</summary>
    public float PitchLimit = 85f;

    public float Pitch { get; private set; }
    public float Yaw { get; private set; }

    /// <summary>Points the view; the pitch is clamped to the limit.</summary>
    public void SetRotation(float pitch, float yaw)
    {
        Pitch = Math.Clamp(MathX.Wrap180(pitch), -PitchLimit, PitchLimit);
        Yaw = MathX.Wrap360(yaw);
        Transform.LocalRotation = MathX.FromEuler(new Vector3(Pitch, 0, 0));
        var body = Transform.Parent;
        if (body != null) body.LocalRotation = MathX.FromEuler(new Vector3(0, Yaw, 0));
    }

    /// <summary>Turns the view by degrees.</summary>
    public void Turn(float pitchDelta, float yawDelta) => SetRotation(Pitch + pitchDelta, Yaw + yawDelta);
}
