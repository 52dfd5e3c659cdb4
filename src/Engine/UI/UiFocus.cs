using TriFront.Engine.Core;
using TriFront.Engine.Input;

namespace TriFront.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus of the menus. Each frame, after the pointers, it finds the topmost
/// active <see cref="FocusGroup"/> and keeps the focus on one of its interactable, uncovered controls
/// (the group's default when it opens, the one left behind when the group comes back on top). The
/// navigation actions move it to the nearest control that way, Tab walks the reading order, Submit
/// clicks the focused button, left and right change a focused slider, and Cancel (or Pause) clicks
/// the group's back control. A pointer press takes the focus to the control pressed and hides the
/// highlight until the next key.
/// </summary>
public sealed partial class UiFocus
{
    /// <summary>Real seconds a held direction waits before it repeats.</summary>
    public const float RepeatDelay = 0.45f;

    /// <summary>Real seconds between repeats of a held direction.</summary>
    public const float RepeatInterval = 0.12f;

    /// <summary>Parts of a slider's range one step of left or right moves it.</summary>
    public const int SliderSteps = 10;

    private static readonly (string Action, NavigationDirection Direction)[] directions =
    [
        (InputNames.NavigateUp, NavigationDirection.Up),
        (InputNames.NavigateDown, NavigationDirection.Down),
        (InputNames.NavigateLeft, NavigationDirection.Left),
        (InputNames.NavigateRight, NavigationDirection.Right),
    ];

    private readonly UiSystem ui;
    private NavigationDirection? heldDirection;
    private double nextRepeat;
    private UiRect? focusedRect;
    private Selectable? comeBackTo;
    private bool clicked;

    // The objects in drawing order as of the last refresh, reused so a frame does not allocate them.
    private readonly List<GameObject> elements = new();

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The focused control, or null when no group is open or none of its controls can take it.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The topmost open group, which the keys work on.</summary>
    public FocusGroup? Scope { get; private set; }

    /// <summary>True when the renderer should draw the focus: from the start, and again after a key or the gamepad once a pointer press hid it.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>True when the focus should be drawn now.</summary>
    public bool ShowsHighlight => Visible && Focused != null;

    /// <summary>Reads this frame's menu actions; runs right after the pointers are routed.</summary>
    internal void Step()
    {
        clicked = false;
        Refresh();
        if (Scope == null) return;
        if (BackPressed(Scope))
        {
            Visible = true;
            Click(BackControlOf(Scope));
        }
        else if (Scope.Navigable) Navigate();
        // What a click opened or closed decides where the focus is drawn this very frame.
        if (clicked) Refresh();
    }

    /// <summary>A pointer went down on a widget: the focus follows it, and the highlight hides.</summary>
    internal void PointerPressed(PointerWidget? widget)
    {
        Visible = false;
        // The press itself shows the control is reachable; the next refresh checks it again.
        if (widget is not Selectable control || Scope is not { Navigable: true } scope || !IsUnder(control.Transform, scope.Transform)) return;
        Focused = control;
        comeBackTo = null;
    }

    /// <summary>Follows the topmost group and keeps the focus on a control it may rest on.</summary>
    private void Refresh()
    {
        ui.ElementsInDrawOrder(elements);
        var top = UiSystem.TopFocusGroup(elements);
        if (top != Scope)
        {
            if (Scope is { IsDestroyed: false }) Scope.LastFocused = Focused;
            Scope = top;
            Focused = null;
            focusedRect = null;
            comeBackTo = top?.LastFocused;
        }
        if (Scope == null || !Scope.Navigable)
        {
            Focused = null;
            return;
        }
        // A panel fading out over the control left behind covers it for a moment: wait for it.
        if (comeBackTo != null && CanFocus(comeBackTo)) (Focused, comeBackTo) = (comeBackTo, null);
        if (Focused != null && CanFocus(Focused))
        {
            focusedRect = Focused.ScreenRect;
            return;
        }
        var candidates = Candidates(Scope);
        if (candidates.Count == 0)
        {
            Focused = null;
            return;
        }
        // A control that hid under the focus hands it to its nearest neighbour, not back to the start.
        Focused = focusedRect is { } lost ? SpatialNavigation.Closest(lost, candidates) : DefaultOf(Scope, candidates);
        focusedRect = Focused!.ScreenRect;
        comeBackTo = null;
    }

    private Selectable? DefaultOf(FocusGroup group, List<Selectable> candidates)
    {
        if (group.DefaultFocus is { } preferred && candidates.Contains(preferred)) return preferred;
        if (candidates.Count == 0) return null;
        var order = SpatialNavigation.ReadingOrder(candidates.Select(c => c.ScreenRect).ToList());
        foreach (var i in order)
            if (candidates[i] != group.BackControl) return candidates[i];
        return candidates[order[0]];
    }

    private List<Selectable> Candidates(FocusGroup group) =>
        group.GameObject.GetComponentsInChildren<Selectable>().Where(IsReachable).ToList();

    private bool CanFocus(Selectable control) =>
        Scope is { Navigable: true } scope && IsUnder(control.Transform, scope.Transform) && IsReachable(control);

    /// <summary>Interactable and not covered, as of the objects collected by the last refresh.</summary>
    private bool IsReachable(PointerWidget control) => control.IsInteractable && ui.IsUncovered(control, elements);

    private Button? BackControlOf(FocusGroup group) => group.BackControl is { } back && IsReachable(back) ? back : null;

    private static bool IsUnder(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    private void Click(Button? button)
    {
        if (button is not { IsInteractable: true }) return;
        button.PressByKey();
        button.ReleaseByKey();
        clicked = true;
    }
}
