using System.Reflection;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;

namespace TriFront.Engine;

/// <summary>
/// One running game: its objects, scenes, clock and systems, stepped a frame at a time. Each thread
/// has its own current world, the newest made on it, which its components reach through the static
/// facades; worlds on other threads run untouched beside it.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? current;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private int constructionDepth;
    private double fixedAccumulator;

    /// <summary>Creates a world with an empty untitled scene and makes it the current one.</summary>
    public World(SettingsStore? settings = null)
    {
        current = this;
        Chance = new RandomStreams(Rng.DefaultSeed);
        Clock = new GameClock();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineRunner(this);
        Invokes = new InvokeScheduler(this);
        Settings = settings ?? SettingsStore.InMemory();
        Scenes = new SceneLoader(this);
        CreateSystems();
    }

    /// <summary>Makes this world the current one of the calling thread, for work handed to it while no other thread touches the world.</summary>
    internal void MakeCurrentOnThisThread() => current = this;

    /// <summary>The world the components of this thread run in.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been created.");

    /// <summary>The service of this type in the current world; null when it has none or no world exists yet.</summary>
    public static T? Service<T>() where T : class => current?.Services.Find<T>();

    /// <summary>This world's services, one per type; a new world starts with none.</summary>
    public WorldServices Services { get; } = new();

    public GameClock Clock { get; }

    /// <summary>The world's random streams (AI decisions, aim, cosmetics), seeded together.</summary>
    public RandomStreams Chance { get; }
    public SceneLoader Scenes { get; }
    public SettingsStore Settings { get; set; }

    /// <summary>Settings the desktop adds beside the game's own keys (look, display, aim, ...), kept in a file of their own.</summary>
    public SettingsStore Preferences { get; set; } = SettingsStore.InMemory();

    /// <summary>The player's key, mouse and gamepad bindings, kept in a file of their own; setting it loads them into the input.</summary>
    public SettingsStore Bindings
    {
        get => bindings;
        set
        {
            bindings = value;
            Input.Bindings = BindingsFile.Load(value, actions);
        }
    }

    private SettingsStore bindings = SettingsStore.InMemory();

    /// <summary>The actions the player can bind and their defaults: the engine's own until the game sets its table; setting it reloads the bindings.</summary>
    public ActionTable Actions
    {
        get => actions;
        set
        {
            actions = value;
            Input.Bindings = BindingsFile.Load(bindings, value);
        }
    }

    private ActionTable actions = DefaultBindings.Table;

    /// <summary>When set, an exception in a component is logged and the frame goes on; otherwise it propagates.</summary>
    public bool ContinueAfterComponentErrors { get; set; }

    /// <summary>Longest real frame the clock accepts, so a stall does not run a burst of physics steps.</summary>
    public float MaxFrameSeconds { get; set; } = 0.1f;

    /// <summary>True once something asked the application to end; the host ends after this frame.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the host to end the application normally (the settings store is flushed); safe from any thread, such as a signal handler's.</summary>
    public void RequestQuit() => quitRequested = true;

    private volatile bool quitRequested;

    internal Lifecycle Lifecycle { get; }
    internal CoroutineRunner Coroutines { get; }
    internal InvokeScheduler Invokes { get; }

    internal bool IsConstructing => constructionDepth > 0;

    /// <summary>Counts the outermost constructions ended: while building, activity changes skip the enable and disable calls.</summary>
    internal int ConstructionsEnded { get; private set; }
    internal Scene? ConstructionTarget { get; private set; }

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realSeconds)
    {
        realSeconds = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        Clock.FrameCount++;
        BeginFrameSystems();
        AdvanceClock(realSeconds);
        RunPhysicsSteps();
        RunStarts();
        ForEachRunning(FrameHook.Update, static c => c.Update());
        Coroutines.ResumeDue();
        Invokes.RunDue();
        ForEachRunning(FrameHook.LateUpdate, static c => c.LateUpdate());
        ForEachRunning(FrameHook.OnGui, static c => c.OnGUI());
        EndFrameSystems();
        Lifecycle.DestroyDue();
        Scenes.EndOfFrame();
    }

    private void AdvanceClock(float realSeconds)
    {
        Clock.UnscaledDeltaTime = realSeconds;
        Clock.RealNow += realSeconds;
        Clock.FrameDelta = realSeconds * Clock.TimeScale;
        Clock.Now += Clock.FrameDelta;
        fixedAccumulator += Clock.FrameDelta;
    }

    private void RunPhysicsSteps()
    {
        var step = Clock.FixedDeltaTime;
        Clock.InFixedStep = true;
        try
        {
            // Slack keeps 0.02 s frames at exactly one step despite rounding of the sum.
            while (fixedAccumulator + 1e-7 >= step)
            {
                fixedAccumulator -= step;
                ForEachRunning(FrameHook.FixedUpdate, static c => c.FixedUpdate());
                StepPhysics(step);
                Coroutines.ResumeAfterPhysicsStep();
            }
        }
        finally { Clock.InFixedStep = false; }
    }

    /// <summary>Calls into a component, logging or rethrowing its failure.</summary>
    internal void Call(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) when (ContinueAfterComponentErrors)
        {
            ReportComponentError(c, e);
        }
    }

    internal void ReportComponentError(Component c, Exception e)
    {
        var where = c.IsDestroyed ? c.GetType().Name : $"{c.GetType().Name} on '{c.GameObject.Name}'";
        Log.Error($"{where}: {e}");
        if (!ContinueAfterComponentErrors) throw new TargetInvocationException($"{where} failed.", e);
    }

    /// <summary>Builds objects into a scene with waking held back until the whole tree is in place.</summary>
    public void Construct(Scene? target, Action build)
    {
        var previous = ConstructionTarget;
        ConstructionTarget = target ?? previous ?? Scenes.Active;
        constructionDepth++;
        var before = objects.Count;
        try { build(); }
        finally
        {
            constructionDepth--;
            ConstructionTarget = previous;
            if (constructionDepth == 0) ConstructionsEnded++;
        }
        if (constructionDepth > 0) return;
        foreach (var go in objects.Skip(before).ToArray())
            if (go.Transform.Parent == null && go.ActiveInHierarchy) Lifecycle.ActivateTree(go);
    }

    /// <summary>Wakes a scene built while held, root by root in the order they were made, as a construction would at its end.</summary>
    internal void WakeHeld(Scene scene)
    {
        scene.IsHeld = false;
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveInHierarchy) Lifecycle.ActivateTree(root);
    }

    internal void Register(GameObject go)
    {
        objects.Add(go);
        var scene = ConstructionTarget ?? Scenes.Active;
        go.Scene = scene;
        scene.AddRoot(go);
    }

    /// <summary>Takes every destroyed object and component out of the world's lists, one pass a list, keeping the order of the rest.</summary>
    internal void SweepDestroyed()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        SweepDestroyedComponents();
    }

    internal void KeepAcrossLoads(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.Scene?.RemoveRoot(root.GameObject);
        root.GameObject.MoveToScene(Scenes.Persistent);
        Scenes.Persistent.AddRoot(root.GameObject);
    }

    internal IEnumerable<GameObject> LiveObjects => objects.Where(o => !o.IsDestroyed);

    internal GameObject? FindWithTag(string tag)
    {
        // A plain loop: components look up tags every frame, and a query would allocate on each call.
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    internal IReadOnlyList<GameObject> FindAllWithTag(string tag) => objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    internal GameObject? FindByName(string name) => objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);


    internal void DestroySceneObjects(Scene scene)
    {
        Lifecycle.DestroyAll(scene.Roots.ToArray());
    }
}
