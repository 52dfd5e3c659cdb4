namespace TriFront.Engine.Input;

/// <summary>Named axes and buttons and the pointer for this frame, fed by a backend.</summary>
public sealed class InputState
{
    /// <summary>Reads the backend's state for the new frame.</summary>
    internal void BeginFrame() { }
}
