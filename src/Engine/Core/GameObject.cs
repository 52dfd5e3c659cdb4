using System.Numerics;
using TriFront.Engine.Scenes;

namespace TriFront.Engine.Core;

/// <summary>A thing in a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an active object at the root of the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        World = World.Current;
        World.Register(this);
    }

    public string Name { get; set; }

    /// <summary>The tag that finds the object ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and render layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The scene that holds the object; the persistent scene once it survives loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active, in a scene that is not held back by a background load.</summary>
    public bool ActiveInHierarchy => !IsDestroyed && activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene is not { IsHeld: true });

    /// <summary>True once destroyed; a destroyed object takes no part in anything.</summary>
    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components' own list, for engine walks that copy it into a pooled snapshot.</summary>
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates; activation wakes components, deactivation ends their timed sequences.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityMayHaveChanged(wasActive);
    }

    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive || World.IsConstructing) return;
        if (isActive) World.Lifecycle.ActivateTree(this);
        else World.Lifecycle.DeactivateTree(this);
    }

    /// <summary>Adds a component; on an active object outside scene building it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        World.Register(component);
        if (!World.IsConstructing && ActiveInHierarchy) World.Lifecycle.Wake(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed && c is T t) yield return t;
    }

    /// <summary>The first component of a kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in Transform.SelfAndDescendants())
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            foreach (var c in t.GameObject.GetComponents<T>()) yield return c;
        }
    }

    /// <summary>The first component of a kind on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void MoveToScene(Scene? scene)
    {
        foreach (var t in Transform.SelfAndDescendants()) t.GameObject.Scene = scene;
    }

    public override string ToString() => Name;

    // ---- finding, copying, destroying ----

    /// <summary>The first active object with a tag, in creation order, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Every active object with a tag.</summary>
    public static IReadOnlyList<GameObject> FindAllWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>The first active object with a name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>Every component of a kind on active objects (inactive ones too when asked).</summary>
    public static IReadOnlyList<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    /// <summary>The first active component of a kind in the current world, or null; makes no list.</summary>
    public static T? FindFirst<T>() where T : class => World.Current.FindFirst<T>();

    /// <summary>Copies a template with its children and components; references inside the copy point into the copy.</summary>
    public static GameObject Clone(GameObject template, Transform? parent = null) =>
        World.Current.Lifecycle.Clone(template, parent, null, null);

    /// <summary>Copies a template placed at a world position and rotation.</summary>
    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Lifecycle.Clone(template, parent, position, rotation);

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null) return;
        target.World.Lifecycle.ScheduleDestroy(target, null, delaySeconds);
    }

    /// <summary>Removes one component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(Component? target, float delaySeconds = 0f)
    {
        if (target == null) return;
        target.GameObject.World.Lifecycle.ScheduleDestroy(null, target, delaySeconds);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void KeepAcrossLoads(GameObject target) => target.World.KeepAcrossLoads(target);
}
