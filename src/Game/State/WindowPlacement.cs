namespace TriFront.Game.State;

/// <summary>Where the window sat and how big it was, in screen pixels, the last time it was a window.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
