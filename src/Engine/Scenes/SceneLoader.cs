using System.Diagnostics;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Scenes;

/// <summary>The scene catalogue and the loads between its scenes. Loads switch at the end of a frame.</summary>
public sealed class SceneLoader
{
    private readonly World world;
    private readonly List<(string Name, Func<IReadOnlyList<Action>> Build, bool InSteps, Func<IReadOnlyList<Action>>? Preparation)> catalogue = new();
    private string? requested;
    private BackgroundLoad? background;

    internal SceneLoader(World world)
    {
        this.world = world;
        Active = new Scene("Untitled", -1);
        Persistent = new Scene("KeptAcrossLoads", -1);
    }

    /// <summary>The scene being played.</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the objects that survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Real seconds a background load of a scene without preparation steps takes to reach 0.9.</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.3f;

    /// <summary>
    /// Real seconds of preparation steps a background load runs in one frame, so the scene on screen
    /// keeps drawing; at least one step runs every frame.
    /// </summary>
    public double PreparationSecondsPerFrame { get; set; } = 0.004;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised after each switch with the scene's name, the time it took to build and wake, and how much of that the switch itself took.</summary>
    public event Action<SceneBuildTime>? Built;

    /// <summary>The background load under way, if any.</summary>
    public BackgroundLoad? InBackground => background;

    public int Count => catalogue.Count;

    /// <summary>
    /// Adds a scene to the catalogue; its build index is its position. Its preparation steps, if any,
    /// make what the build needs (sounds, textures, models) ahead: a background load runs them between
    /// frames and reports their share done as its progress, so the switch only builds.
    /// </summary>
    public void Register(string name, Action build, Func<IReadOnlyList<Action>>? preparation = null) =>
        Add(name, () => [build], inSteps: false, preparation);

    /// <summary>
    /// Adds a scene whose build comes in steps run in order, each a few milliseconds: a background load
    /// runs them between frames into a held scene after the preparation, so the switch only wakes it; an
    /// immediate load runs them all at once. Steps may hand each other what they made through the list's closure;
    /// they must not change what the running scene uses world-wide (the navigation grid), as they run beside it.
    /// </summary>
    public void RegisterInSteps(string name, Func<IReadOnlyList<Action>> buildSteps, Func<IReadOnlyList<Action>>? preparation = null) =>
        Add(name, buildSteps, inSteps: true, preparation);

    private void Add(string name, Func<IReadOnlyList<Action>> build, bool inSteps, Func<IReadOnlyList<Action>>? preparation)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already in the catalogue.");
        catalogue.Add((name, build, inSteps, preparation));
    }

    public int IndexOf(string name) => catalogue.FindIndex(s => s.Name == name);

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < catalogue.Count ? catalogue[buildIndex].Name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    /// <summary>Switches to a scene at the end of this frame.</summary>
    public void Load(string name)
    {
        Require(name);
        requested = name;
    }

    public void Load(int buildIndex) => Load(NameOf(buildIndex));

    /// <summary>Starts a background load; the scene switches once progress has reached 0.9 and activation is allowed.</summary>
    public BackgroundLoad LoadInBackground(string name)
    {
        Require(name);
        // A newer load replaces the one under way, and what that one built is never woken.
        if (background?.Held is { } abandoned) world.DestroySceneObjects(abandoned);
        var entry = catalogue[IndexOf(name)];
        var preparation = entry.Preparation?.Invoke() ?? [];
        var frame = world.Clock.FrameCount;
        if (!entry.InSteps) background = new BackgroundLoad(name, preparation, [], null, frame);
        else
        {
            var held = new Scene(name, IndexOf(name)) { IsHeld = true };
            var build = entry.Build().Select(step => (Action)(() => world.Construct(held, step))).ToList();
            background = new BackgroundLoad(name, preparation, build, held, frame);
        }
        return background;
    }

    public BackgroundLoad LoadInBackground(int buildIndex) => LoadInBackground(NameOf(buildIndex));

    /// <summary>Switches at once, outside the frame (start-up of a host or a test).</summary>
    public void LoadNow(string name)
    {
        Require(name);
        Switch(name);
    }

    internal void EndOfFrame()
    {
        if (requested != null)
        {
            var name = requested;
            requested = null;
            Switch(name);
            return;
        }
        if (background == null) return;
        var load = background;
        if (load.HasSteps)
        {
            if (world.Clock.FrameCount == load.StartFrame) return;
            load.RunSteps(PreparationSecondsPerFrame);
        }
        else
        {
            var step = BackgroundLoadSeconds <= 0 ? 1f : world.Clock.UnscaledDeltaTime / BackgroundLoadSeconds * 0.9f;
            load.Progress = Math.Min(0.9f, load.Progress + step);
        }
        if (load.Progress < 0.9f || !load.AllowActivation) return;
        background = null;
        if (load.Held is { } held) SwitchToHeld(held, load.BuildTime);
        else Switch(load.SceneName);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Switch(string name)
    {
        var index = IndexOf(name);
        Log.Info($"Loading scene '{name}'.");
        var clock = Stopwatch.StartNew();
        LeaveActive();
        var scene = new Scene(name, index);
        Active = scene;
        var steps = catalogue[index].Build();
        world.Construct(scene, () =>
        {
            foreach (var step in steps) step();
        });
        Loaded?.Invoke(scene);
        Built?.Invoke(new SceneBuildTime(name, clock.Elapsed, clock.Elapsed));
    }

    /// <summary>Puts a scene built between frames in the active one's place and wakes it.</summary>
    private void SwitchToHeld(Scene held, TimeSpan buildTime)
    {
        Log.Info($"Switching to scene '{held.Name}', built ahead.");
        var clock = Stopwatch.StartNew();
        LeaveActive();
        Active = held;
        world.WakeHeld(held);
        Loaded?.Invoke(held);
        Built?.Invoke(new SceneBuildTime(held.Name, buildTime + clock.Elapsed, clock.Elapsed));
    }

    private void LeaveActive()
    {
        world.DestroySceneObjects(Active);
        // A grid belongs to the scene that set it.
        world.Navigation.Grid = null;
    }

    private void Require(string name)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"Scene '{name}' is not in the catalogue.");
    }
}
