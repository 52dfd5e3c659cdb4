using System.Collections;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Core;

/// <summary>
/// A piece of behaviour or data on an object. The engine calls the lifecycle methods in the frame
/// order: creation and activation when woken, first frame before the first update, every frame,
/// every physics step, late frame, the GUI pass, deactivation, destruction and trigger contact.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>An enabled component on an active object runs; disabling calls deactivation, enabling activation.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject == null || IsDestroyed || GameObject.World.IsConstructing || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.World.Lifecycle.Enable(this);
            else GameObject.World.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is { ActiveInHierarchy: true };

    public bool IsDestroyed { get; internal set; }

    // Lifecycle state kept by the engine.
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Once, when the component first wakes on an active object.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame update.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>Every physics step (fixed time step).</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    /// <summary>Each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public IEnumerable<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine != null) GameObject.World.Coroutines.Stop(routine); }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);

    /// <summary>Calls the named method of this component after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => GameObject.World.Invokes.Schedule(this, methodName, delaySeconds, 0f);

    /// <summary>Calls the named method after a delay and then every interval, in game seconds.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float intervalSeconds) =>
        GameObject.World.Invokes.Schedule(this, methodName, delaySeconds, intervalSeconds);

    /// <summary>Cancels pending calls of one method, or of all methods when no name is given.</summary>
    public void CancelInvoke(string? methodName = null) => GameObject.World.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => GameObject.World.Invokes.IsPending(this, methodName);

    /// <summary>A copy of this component's fields for a template copy; the engine rewires references.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.Awoken = copy.Started = copy.EnableCalled = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
