namespace TriFront.Scenes.Missions;

/// <summary>What stands on a map cell, as far as geometry and walking go.</summary>
public enum CellKind
{
    /// <summary>Outside the mission: nothing is built.</summary>
    Void,
    Floor,
    /// <summary>A full-height wall.</summary>
    Wall,
    /// <summary>Waist-high cover: blocks walking, not shooting over it.</summary>
    Cover,
    /// <summary>A basin, a pond or a moat: not walkable.</summary>
    Water,
    /// <summary>A pillar, a rock or a tree, as the environment draws it.</summary>
    Pillar,
    /// <summary>A door way: closed until the door objective opens it.</summary>
    Door,
}
