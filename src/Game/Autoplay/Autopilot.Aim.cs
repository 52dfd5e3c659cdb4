using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>
    /// How fast the view closes on where it should look, per second: the share of the remaining angle
    /// turned in a frame grows with the frame's length, so a slow window aims as well as a fast one.
    /// </summary>
    private const float TurnRate = 27f;

    /// <summary>Turns the view toward a point; true when a shot now would pass within <paramref name="tolerance"/> metres of it.</summary>
    private bool AimAt(FirstPersonCamera view, TouchLook look, Vector3 point, float tolerance)
    {
        var eye = view.Transform.Position;
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance < 0.01f) return true;
        var direction = toPoint / distance;
        TurnTowards(view, look, PitchOf(direction), YawOf(direction));
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(view.Transform.Forward, direction), -1f, 1f));
        return distance * MathF.Tan(off) <= tolerance;
    }

    /// <summary>Turns the view to look along a walking direction, level.</summary>
    private void Face(FirstPersonCamera view, TouchLook look, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return;
        TurnTowards(view, look, 0f, YawOf(Vector3.Normalize(direction)));
    }

    /// <summary>Nothing to do: level the view and keep the fingers still.</summary>
    private void Rest(FirstPersonCamera view, TouchLook look)
    {
        hands!.Walk(Vector2.Zero);
        TurnTowards(view, look, 0f, view.Yaw);
    }

    /// <summary>Drags the look pad by the pixels that turn the view part of the way to a pitch and yaw, within the turn speed.</summary>
    private void TurnTowards(FirstPersonCamera view, TouchLook look, float pitch, float yaw)
    {
        var most = TurnSpeed * Time.DeltaTime;
        var share = 1f - MathF.Exp(-TurnRate * Time.DeltaTime);
        var yawStep = Math.Clamp(MathX.Wrap180(yaw - view.Yaw) * share, -most, most);
        var pitchStep = Math.Clamp((pitch - view.Pitch) * share, -most, most);
        // The look pad turns right and down for a drag right and down: yaw grows to the left, pitch upwards.
        var sensitivity = look.RotationSensitivity;
        hands!.Drag(new Vector2(-yawStep / sensitivity.X, -pitchStep / sensitivity.Y));
    }

    private static float PitchOf(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) / MathX.Deg2Rad;

    private static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) / MathX.Deg2Rad;
}
