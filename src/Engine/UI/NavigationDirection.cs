namespace TriFront.Engine.UI;

/// <summary>A way the menu focus moves on screen.</summary>
public enum NavigationDirection
{
    Up,
    Down,
    Left,
    Right,
}
