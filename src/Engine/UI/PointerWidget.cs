using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// A widget that takes pointer presses. It catches the pointer over its own rectangle even without
/// a picture, and presses on raycast-target graphics below it in the tree come to it. The pointer
/// that pressed it stays with it until released, wherever it moves. A widget hidden or made
/// non-interactable while held lets its pointers go at once, and its listeners hear the release
/// (a held FIRE that disappears stops firing); such a release never clicks.
/// </summary>
public abstract class PointerWidget : Component
{
    private readonly Dictionary<int, PointerEvent> heldPointers = new();
    private bool interactable = true;

    /// <summary>When false the widget still catches the pointer (nothing beneath reacts) but does not react itself.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) ReleaseAllHolds();
            OnStateChanged();
        }
    }

    /// <summary>True when the widget reacts: interactable, active and enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>True while at least one pointer that pressed this widget is still down.</summary>
    public bool IsPressed => heldPointers.Count > 0;

    /// <summary>The rectangle in screen pixels (top-left origin, y down).</summary>
    public UiRect ScreenRect => UiLayout.ScreenRect(GameObject);

    /// <summary>A pointer went down on the widget.</summary>
    protected virtual void HandlePointerDown(PointerEvent e) { }

    /// <summary>A pointer that pressed the widget moved (only while it is interactable).</summary>
    protected virtual void HandlePointerDrag(PointerEvent e) { }

    /// <summary>A pointer that pressed the widget went up, over it or not.</summary>
    protected virtual void HandlePointerUp(PointerEvent e) { }

    /// <summary>A pointer went up over the widget it pressed, while the widget is interactable.</summary>
    protected virtual void HandleClick(PointerEvent e) { }

    /// <summary>The pressed or interactable state changed; widgets update their look here.</summary>
    protected virtual void OnStateChanged() { }

    /// <summary>How many pointers hold the widget now.</summary>
    protected int HeldCount => heldPointers.Count;

    internal bool Holds(int pointerId) => heldPointers.ContainsKey(pointerId);

    internal void PointerDown(PointerEvent e)
    {
        heldPointers[e.PointerId] = e;
        OnStateChanged();
        HandlePointerDown(e);
    }

    internal void PointerDrag(PointerEvent e)
    {
        if (heldPointers.ContainsKey(e.PointerId)) heldPointers[e.PointerId] = e;
        if (IsInteractable) HandlePointerDrag(e);
    }

    internal void PointerUp(PointerEvent e, bool overWidget)
    {
        if (!heldPointers.Remove(e.PointerId)) return;
        OnStateChanged();
        HandlePointerUp(e);
        if (overWidget && IsInteractable) HandleClick(e);
    }

    /// <summary>Lets every held pointer go where it last was seen, with the release heard but no click.</summary>
    internal void ReleaseAllHolds()
    {
        foreach (var held in heldPointers.Values.ToArray()) PointerUp(held, overWidget: false);
    }

    protected internal override void OnDisable()
    {
        ReleaseAllHolds();
        OnStateChanged();
    }
}
