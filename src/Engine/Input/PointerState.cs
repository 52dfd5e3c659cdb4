using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// One pointer this frame: the mouse (id 0) or a touch (ids 1 and up). Positions are screen pixels
/// from the top-left corner, y down.
/// </summary>
public readonly record struct PointerState(int Id, Vector2 Position, Vector2 Delta, bool Down, bool Pressed, bool Released)
{
    /// <summary>The id of the mouse pointer; touches use other ids.</summary>
    public const int MouseId = 0;
}
