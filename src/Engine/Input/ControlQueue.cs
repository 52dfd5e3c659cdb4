namespace TriFront.Engine.Input;

/// <summary>
/// The held digital controls, fed by the devices' events in order. Each control changes at most once a
/// frame; a later event of the same control waits for the next frame, so a press and a release that
/// came between two frames are seen as one frame down, then up.
/// </summary>
internal sealed class ControlQueue
{
    private readonly HashSet<InputControl> held = new();
    private readonly HashSet<InputControl> pressed = new();
    private readonly HashSet<InputControl> released = new();
    private List<ControlEvent> pending = new();
    private List<ControlEvent> later = new();

    public bool IsHeld(InputControl control) => held.Contains(control);
    public bool WasPressed(InputControl control) => pressed.Contains(control);
    public bool WasReleased(InputControl control) => released.Contains(control);
    // The sets themselves, not an interface over them: walking an interface boxes an enumerator every frame. Read them only.
    public HashSet<InputControl> Pressed => pressed;
    public HashSet<InputControl> Held => held;

    /// <summary>Takes the events of a new frame after those left over, and applies one change per control.</summary>
    public void Advance(IEnumerable<ControlEvent> incoming)
    {
        pressed.Clear();
        released.Clear();
        pending.AddRange(incoming);
        later.Clear();
        foreach (var e in pending)
        {
            if (pressed.Contains(e.Control) || released.Contains(e.Control)) later.Add(e);
            else if (e.Down && held.Add(e.Control)) pressed.Add(e.Control);
            else if (!e.Down && held.Remove(e.Control)) released.Add(e.Control);
        }
        (pending, later) = (later, pending);
    }
}
