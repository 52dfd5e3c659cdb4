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
public sealed class UiFocus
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
        if (BackPressed())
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

    private void Navigate()
    {
        var input = ui.World.Input;
        if (input.GetButtonDown(InputNames.Submit))
        {
            Visible = true;
            Click(Focused as Button);
            return;
        }
        if (input.GetButtonDown(InputNames.FocusNext)) Cycle(+1);
        else if (input.GetButtonDown(InputNames.FocusPrevious)) Cycle(-1);
        else if (DirectionThisFrame(input) is { } direction) Move(direction);
    }

    private bool BackPressed()
    {
        var input = ui.World.Input;
        return input.GetButtonDown(InputNames.Cancel) || input.GetButtonDown(InputNames.Pause);
    }

    /// <summary>The direction pressed this frame, or held long enough to repeat.</summary>
    private NavigationDirection? DirectionThisFrame(InputState input)
    {
        var now = ui.World.Clock.RealNow;
        foreach (var (action, direction) in directions)
            if (input.GetButtonDown(action))
            {
                heldDirection = direction;
                nextRepeat = now + RepeatDelay;
                return direction;
            }
        if (heldDirection is not { } held || !input.GetButton(directions[(int)held].Action))
        {
            heldDirection = null;
            return null;
        }
        if (now < nextRepeat) return null;
        nextRepeat = now + RepeatInterval;
        return held;
    }

    private void Move(NavigationDirection direction)
    {
        Visible = true;
        if (Focused is Slider slider && StepSlider(slider, direction)) return;
        var candidates = Candidates(Scope!);
        if (Focused == null)
        {
            Focused = DefaultOf(Scope!, candidates);
            return;
        }
        var rects = candidates.Select(c => c.ScreenRect).ToList();
        var next = SpatialNavigation.Nearest(Focused.ScreenRect, rects, direction);
        if (next >= 0) Focused = candidates[next];
    }

    private void Cycle(int step)
    {
        Visible = true;
        var candidates = Candidates(Scope!);
        if (candidates.Count == 0) return;
        var order = SpatialNavigation.ReadingOrder(candidates.Select(c => c.ScreenRect).ToList());
        var at = Focused == null ? -1 : Array.FindIndex(order, i => candidates[i] == Focused);
        var next = at < 0 ? (step > 0 ? 0 : order.Length - 1) : (at + step + order.Length) % order.Length;
        Focused = candidates[order[next]];
    }

    /// <summary>Left and right (or up and down for an upright slider) move a focused slider by a step; false for the other two directions.</summary>
    private static bool StepSlider(Slider slider, NavigationDirection direction)
    {
        var sign = (slider.Direction, direction) switch
        {
            (SliderDirection.LeftToRight, NavigationDirection.Right) or (SliderDirection.RightToLeft, NavigationDirection.Left) => 1,
            (SliderDirection.LeftToRight, NavigationDirection.Left) or (SliderDirection.RightToLeft, NavigationDirection.Right) => -1,
            (SliderDirection.BottomToTop, NavigationDirection.Up) or (SliderDirection.TopToBottom, NavigationDirection.Down) => 1,
            (SliderDirection.BottomToTop, NavigationDirection.Down) or (SliderDirection.TopToBottom, NavigationDirection.Up) => -1,
            _ => 0,
        };
        if (sign == 0) return false;
        var step = (slider.MaxValue - slider.MinValue) / SliderSteps;
        if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(MathF.Abs(step))) * MathF.Sign(step);
        slider.Value += sign * step;
        return true;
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
