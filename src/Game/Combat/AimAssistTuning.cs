using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The crosshair's assist values as the scene set them, and the aim-assist setting applied on top:
/// Normal keeps them, Low halves and Strong raises by half the radii and the glides, Off turns the view
/// glide off and shrinks both checks to a line through the centre.
/// </summary>
public sealed record AimAssistTuning(bool Assisted, float Speed, float Radius, float TrackingRadius, float ViewTurnSpeed)
{
    /// <summary>The values the crosshair holds now, taken before any setting is applied.</summary>
    public static AimAssistTuning Of(TouchCrosshair crosshair) => new(crosshair.AssistedTargeting, crosshair.AssistedTargetingSpeed,
        crosshair.AssistedTargetingRadius, crosshair.AssistedTargetingTrackingRadius, crosshair.AssistedViewTurnSpeed);

    /// <summary>Multiplier on the radii and the glides for a level; Off is handled apart.</summary>
    public static float Scale(AimAssist level) => level switch
    {
        AimAssist.Low => 0.5f,
        AimAssist.Strong => 1.5f,
        _ => 1f,
    };

    /// <summary>Sets the crosshair to these values at the level.</summary>
    public void ApplyTo(TouchCrosshair crosshair, AimAssist level)
    {
        var off = level == AimAssist.Off;
        var scale = off ? 0f : Scale(level);
        crosshair.AssistedTargeting = Assisted && !off;
        crosshair.AssistedTargetingSpeed = off ? Speed : Speed * scale;
        crosshair.AssistedTargetingRadius = Radius * scale;
        crosshair.AssistedTargetingTrackingRadius = TrackingRadius * scale;
        crosshair.AssistedViewTurnSpeed = ViewTurnSpeed * scale;
    }
}
