namespace TriFront.Game.Combat;

/// <summary>Whether the zoom button shows while a weapon is in hand.</summary>
public enum ZoomButtonRule
{
    Shown,

    /// <summary>Hidden whenever it comes to hand; quick-equipping it also leaves the zoomed view.</summary>
    Hidden,

    /// <summary>Hidden when it is quick-equipped only; shown when it comes to hand any other way.</summary>
    QuickHidden,
}
