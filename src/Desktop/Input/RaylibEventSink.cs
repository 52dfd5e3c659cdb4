using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>
/// Turns the levels Raylib reports at each poll into presses and releases in order, queued until the
/// next frame takes them, so a control pressed and released between two frames still counts.
/// </summary>
internal sealed class RaylibEventSink
{
    private readonly HashSet<InputControl> down = new();
    private readonly List<ControlEvent> queued = new();

    /// <summary>A control went down since the last poll (Raylib's key queue), whatever it reads now.</summary>
    public void Pressed(InputControl control)
    {
        if (down.Contains(control)) Add(control, false);
        Add(control, true);
    }

    /// <summary>The level a control reads at this poll; a change from the last one is an event.</summary>
    public void Level(InputControl control, bool isDown)
    {
        if (isDown != down.Contains(control)) Add(control, isDown);
    }

    /// <summary>Moves the queued events into the frame.</summary>
    public void Drain(InputFrame frame)
    {
        foreach (var e in queued) frame.AddEvent(e.Control, e.Down);
        queued.Clear();
    }

    private void Add(InputControl control, bool isDown)
    {
        if (isDown) down.Add(control);
        else down.Remove(control);
        queued.Add(new ControlEvent(control, isDown));
    }
}
