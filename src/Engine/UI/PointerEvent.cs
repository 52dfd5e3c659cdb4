using System.Numerics;

namespace TriFront.Engine.UI;

/// <summary>
/// A pointer as a widget sees it: positions and movement in screen pixels (top-left origin, y down).
/// </summary>
/// <param name="PointerId">0 for the mouse, 1 and up for touches.</param>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="Delta">Movement since the last frame.</param>
/// <param name="PressPosition">Where the pointer went down.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
