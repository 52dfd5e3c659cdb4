namespace TriFront.Game.State;

/// <summary>When the mission's touch controls show.</summary>
public enum OnScreenControls
{
    /// <summary>Shown after a touch or a pointer press on a control, hidden while the player uses mouse look.</summary>
    Auto = 0,
    On = 1,
    Off = 2,
}
