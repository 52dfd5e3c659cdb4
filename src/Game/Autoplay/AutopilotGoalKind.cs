namespace TriFront.Game.Autoplay;

/// <summary>What the autopilot walks to, in the order it cares about them.</summary>
public enum AutopilotGoalKind
{
    /// <summary>A bomb site still to plant: stand in it and hold the plant button.</summary>
    BombSite,

    /// <summary>The detonation point, once armed: stand in it and tap the detonate button.</summary>
    Detonator,

    /// <summary>A key still lying about: walk through it.</summary>
    Key,

    /// <summary>The next way-point: walk through it.</summary>
    Waypoint,

    /// <summary>A living enemy out of sight: walk until it is in sight.</summary>
    Enemy,

    /// <summary>A spawn trigger while enemies are still owed: walk onto it.</summary>
    Trigger,

    /// <summary>The armed door: stand in front of it until it opens.</summary>
    Door,
}
