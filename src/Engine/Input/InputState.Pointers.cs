using System.Numerics;

namespace TriFront.Engine.Input;

public sealed partial class InputState
{
    private readonly List<PointerState> pointers = new();
    private readonly List<int> touchIds = new();
    private bool mouseWasDown;
    private bool polledOnce;

    /// <summary>All pointers this frame ordered by id: the mouse (id 0) always, each touch while down and in the frame it lifts.</summary>
    public IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>The pointer with an id this frame, or null when it is not on the screen.</summary>
    public PointerState? GetPointer(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return p;
        return null;
    }

    private void BuildPointers()
    {
        pointers.Clear();
        // A left button that went down as the trigger of a locked cursor is not a click on the screen.
        var mouseDown = controls.IsHeld(InputControl.MouseLeft) && !mouseLeftIsFire;
        var mouseDelta = polledOnce ? current.MousePosition - previous.MousePosition : Vector2.Zero;
        pointers.Add(new PointerState(PointerState.MouseId, current.MousePosition, mouseDelta, mouseDown, mouseDown && !mouseWasDown, !mouseDown && mouseWasDown));
        mouseWasDown = mouseDown;
        // Kept in a reused list: this runs every frame, and a query would allocate each time.
        touchIds.Clear();
        foreach (var id in current.Touches.Keys) touchIds.Add(id);
        foreach (var id in previous.Touches.Keys)
            if (!current.Touches.ContainsKey(id)) touchIds.Add(id);
        touchIds.Sort();
        foreach (var id in touchIds) pointers.Add(TouchState(id));
        polledOnce = true;
    }

    private PointerState TouchState(int id)
    {
        var wasDown = previous.Touches.TryGetValue(id, out var before);
        if (!current.Touches.TryGetValue(id, out var now)) return new PointerState(id, before, Vector2.Zero, false, false, true);
        return new PointerState(id, now, wasDown ? now - before : Vector2.Zero, true, !wasDown, false);
    }

    /// <summary>The pointer that drives the look axes: the lowest held pointer, else the mouse.</summary>
    private PointerState PrimaryPointer()
    {
        foreach (var p in pointers)
            if (p.Down) return p;
        return pointers.Count > 0 ? pointers[0] : default;
    }
}
