namespace TriFront.Game.State;

/// <summary>How much the crosshair helps: how wide it looks for an enemy and how fast the view glides onto one.</summary>
public enum AimAssist
{
    /// <summary>No glide; only an enemy under the very centre counts.</summary>
    Off = 0,
    /// <summary>Half the scene's radii and speeds.</summary>
    Low = 1,
    /// <summary>The scene's own values.</summary>
    Normal = 2,
    /// <summary>One and a half times the scene's radii and speeds.</summary>
    Strong = 3,
}
