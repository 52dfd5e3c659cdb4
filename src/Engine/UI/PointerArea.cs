namespace TriFront.Engine.UI;

/// <summary>
/// A touch surface that reports presses, drags and releases with positions and movement (look pads,
/// scrollers). It needs no picture: it catches the pointer over its own rectangle.
/// </summary>
public sealed class PointerArea : PointerWidget
{
    /// <summary>A pointer went down on the area.</summary>
    public UiEvent<PointerEvent> OnPointerDown { get; } = new();

    /// <summary>A pointer that pressed the area moved; the event's delta is this frame's movement.</summary>
    public UiEvent<PointerEvent> OnDrag { get; } = new();

    /// <summary>A pointer that pressed the area lifted, wherever it is.</summary>
    public UiEvent<PointerEvent> OnPointerUp { get; } = new();

    /// <summary>Released over the area it pressed.</summary>
    public UiEvent<PointerEvent> OnClick { get; } = new();

    protected override void HandlePointerDown(PointerEvent e) => OnPointerDown.Invoke(e);

    protected override void HandlePointerDrag(PointerEvent e) => OnDrag.Invoke(e);

    protected override void HandlePointerUp(PointerEvent e) => OnPointerUp.Invoke(e);

    protected override void HandleClick(PointerEvent e) => OnClick.Invoke(e);
}
