using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;

namespace TriFront.Engine.UI;

/// <summary>
/// Canvases of a world and the routing of pointer events to their widgets. Each frame, right after
/// input is read, every pointer that goes down is given to the topmost element under it (highest
/// canvas sort order first, then later siblings over earlier ones); that widget keeps the pointer
/// until it lifts. A press on a graphic with no widget above it is swallowed by the UI.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<int, PointerCapture> captures = new();
    private readonly HashSet<int> pointersOverUi = new();

    // Reused every frame so routing the pointers and drawing allocate nothing.
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<GameObject> rayElements = new();
    private readonly List<Graphic> drawList = new();

    public UiSystem(World world)
    {
        World = world;
        Focus = new UiFocus(this);
    }

    internal World World { get; }

    /// <summary>The keyboard and gamepad focus of the open menu screen.</summary>
    public UiFocus Focus { get; }

    /// <summary>The screen size in pixels the canvases lay out against (the input state's screen size); set by the host.</summary>
    public Vector2 ScreenSize
    {
        get => World.Input.ScreenSize;
        set => World.Input.ScreenSize = value;
    }

    /// <summary>
    /// The player's size for the whole UI: every canvas's reference scaling is multiplied by it (1 leaves
    /// it as designed), within each canvas's minimum size. Values that are no positive number read as 1.
    /// </summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    private float scale = 1f;

    /// <summary>Active, enabled canvases in drawing order (the last is on top).</summary>
    public IReadOnlyList<Canvas> Canvases => SortCanvases().ToList();

    /// <summary>Every graphic to draw this frame, back to front; the system's own list, refilled by the next call.</summary>
    public IReadOnlyList<Graphic> DrawList()
    {
        drawList.Clear();
        foreach (var go in ElementsInDrawOrder(rayElements))
            for (var i = 0; i < go.Components.Count; i++)
                if (go.Components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) drawList.Add(graphic);
        return drawList;
    }

    /// <summary>The canvases by sort order, those of equal order as they were enabled.</summary>
    private List<Canvas> SortCanvases()
    {
        sortedCanvases.Clear();
        // There are only a handful of canvases: equal orders keep the order they were enabled in.
        foreach (var canvas in canvases) StableOrder.Insert(sortedCanvases, canvas, static c => c.SortOrder);
        return sortedCanvases;
    }

    /// <summary>True when a pointer is over an element that catches it (as of this frame's routing).</summary>
    public bool IsPointerOverWidget(int pointerId) => pointersOverUi.Contains(pointerId);

    /// <summary>True while a pointer that went down on the UI is still held (its drags belong to the UI, not to the look).</summary>
    public bool IsPointerHeldByUi(int pointerId) => captures.TryGetValue(pointerId, out var c) && c.OnUi;

    /// <summary>The widget a held pointer pressed, or null.</summary>
    public PointerWidget? PointerOwner(int pointerId) => captures.TryGetValue(pointerId, out var c) ? c.Widget : null;

    /// <summary>The centre of a widget in screen pixels, where a player would touch it.</summary>
    public Vector2 ScreenPointOf(RectTransform rect) => rect.ScreenRect.Center;

    /// <summary>The topmost object that catches the pointer at a screen point, or null over free screen.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => Raycast(screenPoint, ElementsInDrawOrder(rayElements));

    /// <summary>True when nothing drawn over a widget catches a tap on its centre first.</summary>
    public bool IsUncovered(PointerWidget widget) => IsUncovered(widget, ElementsInDrawOrder(rayElements));

    internal bool IsUncovered(PointerWidget widget, List<GameObject> elements)
    {
        for (var hit = Raycast(widget.ScreenRect.Center, elements)?.Transform; hit != null; hit = hit.Parent)
            if (hit == widget.Transform) return true;
        return false;
    }

    /// <summary>The last active focus group among objects in drawing order: the panel on top.</summary>
    internal static FocusGroup? TopFocusGroup(List<GameObject> elements)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
            if (elements[i].GetComponent<FocusGroup>() is { Enabled: true } group) return group;
        return null;
    }

    private static GameObject? Raycast(Vector2 screenPoint, List<GameObject> elements)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
            if (Catches(elements[i], screenPoint)) return elements[i];
        return null;
    }

    /// <summary>Sends this frame's pointer presses, releases, clicks and drags to the topmost widget.</summary>
    internal void DispatchPointer()
    {
        var pointers = World.Input.Pointers;
        pointersOverUi.Clear();
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            var hit = Raycast(p.Position);
            if (hit != null) pointersOverUi.Add(p.Id);
            if (p.Pressed) Press(p, hit);
            else if (p.Down) Drag(p);
            if (p.Released) Release(p, hit);
        }
        DropVanishedPointers(pointers);
        ReleaseUnreachableHolds();
    }

    /// <summary>True when no other element (a panel or screen opened above) covers the widget's centre.</summary>
    public bool IsUncovered(Component widget)
    {
        var rect = widget.GetComponent<RectTransform>();
        return rect == null || HitsWithin(ScreenPointOf(rect), widget);
    }

    private bool HitsWithin(Vector2 screenPoint, Component widget)
    {
        for (var hit = Raycast(screenPoint)?.Transform; hit != null; hit = hit.Parent)
            if (hit == widget.Transform) return true;
        return false;
    }

    // A held control that a screen now covers, or that stopped being interactable, lets go as if the
    // finger had slid off: a FIRE button under the pause screen must not keep firing.
    private void ReleaseUnreachableHolds()
    {
        if (captures.Count == 0) return;
        foreach (var (id, capture) in captures.ToArray())
        {
            if (capture.Widget is not { } widget || !widget.Holds(id)) continue;
            if (widget.IsInteractable && HitsWithin(capture.PressPosition, widget)) continue;
            captures[id] = capture with { Widget = null };
            widget.PointerUp(new PointerEvent(id, capture.PressPosition, Vector2.Zero, capture.PressPosition), overWidget: false);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private void Press(PointerState p, GameObject? hit)
    {
        var widget = hit == null ? null : WidgetOf(hit);
        if (widget is { IsInteractable: false }) widget = null;
        captures[p.Id] = new PointerCapture(widget, hit != null, p.Position);
        Focus.PointerPressed(widget);
        widget?.PointerDown(new PointerEvent(p.Id, p.Position, Vector2.Zero, p.Position));
    }

    private void Drag(PointerState p)
    {
        if (p.Delta == Vector2.Zero || !captures.TryGetValue(p.Id, out var capture)) return;
        if (capture.Widget is { } widget && widget.Holds(p.Id))
            widget.PointerDrag(new PointerEvent(p.Id, p.Position, p.Delta, capture.PressPosition));
    }

    private void Release(PointerState p, GameObject? hit)
    {
        if (!captures.Remove(p.Id, out var capture) || capture.Widget is not { } widget) return;
        var over = hit != null && WidgetOf(hit) == widget;
        widget.PointerUp(new PointerEvent(p.Id, p.Position, p.Delta, capture.PressPosition), over);
    }

    // A pointer the backend stopped reporting counts as lifted away from its widget.
    private void DropVanishedPointers(IReadOnlyList<PointerState> pointers)
    {
        if (captures.Count == 0) return;
        foreach (var (id, capture) in captures.ToArray())
        {
            if (IsDown(pointers, id)) continue;
            captures.Remove(id);
            capture.Widget?.PointerUp(new PointerEvent(id, capture.PressPosition, Vector2.Zero, capture.PressPosition), overWidget: false);
        }
    }

    private static bool IsDown(IReadOnlyList<PointerState> pointers, int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id && pointers[i].Down) return true;
        return false;
    }

    /// <summary>The nearest enabled widget on the object or above it, within its canvas.</summary>
    private static PointerWidget? WidgetOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            for (var i = 0; i < t.GameObject.Components.Count; i++)
                if (t.GameObject.Components[i] is PointerWidget { IsActiveAndEnabled: true } widget) return widget;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static bool Catches(GameObject go, Vector2 screenPoint)
    {
        // The rectangle first: it rules out most objects without walking their components and groups.
        if (!UiLayout.ScreenRect(go).Contains(screenPoint)) return false;
        return CatchesOnItsOwn(go) && CanvasGroup.AllowsRaycasts(go);
    }

    private static bool CatchesOnItsOwn(GameObject go)
    {
        for (var i = 0; i < go.Components.Count; i++)
            if (go.Components[i] is PointerWidget { Enabled: true, IsDestroyed: false } or Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true }) return true;
        return false;
    }

    /// <summary>Refills a list with the objects in drawing order, for a caller that reuses it every frame.</summary>
    internal List<GameObject> ElementsInDrawOrder(List<GameObject> into)
    {
        into.Clear();
        foreach (var canvas in SortCanvases())
            if (canvas.IsActiveAndEnabled) Collect(canvas.GameObject, canvas, into);
        return into;
    }

    private static void Collect(GameObject go, Canvas root, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        // A canvas inside another draws as a layer of its own.
        if (go != root.GameObject && go.GetComponent<Canvas>() is { Enabled: true }) return;
        into.Add(go);
        // Indexed: a foreach over the read-only list would allocate an enumerator per object.
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, root, into);
    }
}
