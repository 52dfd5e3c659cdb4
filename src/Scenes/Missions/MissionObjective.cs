namespace TriFront.Scenes.Missions;

/// <summary>The goal of a mission. Enemies must always die; the objective adds what else ends it.</summary>
public enum MissionObjective
{
    /// <summary>Kill every enemy.</summary>
    Clear,
    /// <summary>Plant the bombs at their sites, then detonate them at the detonation point.</summary>
    Bomb,
    /// <summary>Kill every enemy, then stand at the door until it opens.</summary>
    Door,
    /// <summary>Follow the way-points to the last one.</summary>
    Waypoints,
    /// <summary>Collect every key.</summary>
    Keys,
}
