namespace TriFront.Game.Combat;

/// <summary>When a weapon turns auto-fire off for the rest of the mission.</summary>
public enum TapFireRule
{
    /// <summary>Fires in whatever mode the player chose.</summary>
    No,

    /// <summary>A mission that starts with it in hand while auto-fire is on switches to tap-fire.</summary>
    Start,

    /// <summary>As <see cref="Start"/>, and quick-equipping it switches to tap-fire too.</summary>
    Always,
}
