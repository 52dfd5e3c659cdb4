namespace TriFront.Engine.Input;

/// <summary>A digital control going down or up, in the order the device reported it.</summary>
public readonly record struct ControlEvent(InputControl Control, bool Down);
