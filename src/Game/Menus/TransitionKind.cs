namespace TriFront.Game.Menus;

/// <summary>How an animated panel appears and disappears.</summary>
public enum TransitionKind { Fade = 0, Zoom = 1, Move = 2 }
