namespace TriFront.Engine.UI;

/// <summary>Canvases of a world and the routing of pointer events to their widgets.</summary>
public sealed class UiSystem(World world)
{
    internal World World { get; } = world;

    /// <summary>Sends this frame's pointer presses, releases, clicks and drags to the topmost widget.</summary>
    internal void DispatchPointer() { }
}
