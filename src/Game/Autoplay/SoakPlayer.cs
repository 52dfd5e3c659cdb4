using System.Runtime.CompilerServices;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.State;

namespace TriFront.Game.Autoplay;

/// <summary>
/// A careless player for long unattended runs: from a seed, presses random visible controls, drags,
/// taps and holds keys and gamepad buttons, all through the scripted input, in whatever scene is up,
/// and now and then lets the autopilot play a stretch of a mission so missions are won as well as lost.
/// A quit confirmation is always cancelled, so the run never ends the game itself. It lives across
/// scene loads; everything it did is counted, and its last inputs are kept for the failure report.
/// </summary>
public sealed partial class SoakPlayer : Component
{
    /// <summary>Game seconds an autopilot stretch lasts at most.</summary>
    public float LongestStretchSeconds = 40f;

    /// <summary>Chance, per decision in a running mission, that the autopilot takes over for a stretch.</summary>
    public float StretchChance = 0.02f;

    /// <summary>Inputs kept for the report of a failure.</summary>
    private const int RecentInputs = 8;

    /// <summary>The finger that answers the quit confirmation, apart from the random ones.</summary>
    private const int CancelFinger = 9;

    private Random random = new(1);
    private readonly Queue<string> recent = new();
    private readonly List<(long Frame, Action Release)> releases = new();
    private readonly ConditionalWeakTable<Button, object> heard = new();
    private Autopilot? pilot;
    private float stretchEnds;
    private long waitUntilFrame;
    private bool wantStretch;

    /// <summary>The seed the run's choices come from.</summary>
    public int Seed { get; private set; }

    /// <summary>Inputs given so far; the step of the last one.</summary>
    public int Inputs { get; private set; }

    /// <summary>Times a control answered: a button pressed, a scene loaded, a frame of autopilot play.</summary>
    public long Answers { get; private set; }

    public int SceneLoads { get; private set; }

    public int StretchesWon { get; private set; }
    public int StretchesLost { get; private set; }

    /// <summary>The last inputs, oldest first, each with its step and frame.</summary>
    public IReadOnlyCollection<string> LastInputs => recent;

    /// <summary>Puts a soak player into the world that keeps playing across scene loads.</summary>
    public static SoakPlayer Engage(int seed)
    {
        var host = new GameObject("SoakPlayer");
        GameObject.KeepAcrossLoads(host);
        var player = host.AddComponent<SoakPlayer>();
        player.Seed = seed;
        player.random = new Random(seed);
        player.GameObject.World.Scenes.Loaded += _ =>
        {
            player.SceneLoads++;
            player.Answers++;
        };
        return player;
    }

    private ScriptedInput Input => GameObject.World.Input.Scripted;

    protected override void Update()
    {
        ReleaseDue();
        if (PlayingStretch()) return;
        if (CancelQuit()) return;
        if (Time.FrameCount < waitUntilFrame) return;
        waitUntilFrame = Time.FrameCount + random.Next(1, 12);
        if (InMission()) wantStretch |= random.NextDouble() < StretchChance;
        else wantStretch = false;
        if (wantStretch) TowardsStretch();
        else GiveRandomInput();
    }

    /// <summary>
    /// Taps "no" on an open quit confirmation with a finger of its own, leaving held keys alone (a key let
    /// go over the panel could answer it); true while the panel is open.
    /// </summary>
    private bool CancelQuit()
    {
        var exit = GameObject.FindAll<ExitPanel>().FirstOrDefault();
        if (exit?.noBtn is not { } no) return false;
        if (Time.FrameCount < waitUntilFrame) return true;
        waitUntilFrame = Time.FrameCount + 5;
        Note("cancel the quit confirmation");
        Input.PressPointer(CancelFinger, GameObject.World.Ui.ScreenPointOf(no.GetComponent<RectTransform>()!));
        Later(1, () => Input.ReleasePointer(CancelFinger));
        return true;
    }

    /// <summary>A mission of the running scene is being played or waits behind its tutorial or a pause.</summary>
    private static bool InMission() =>
        LevelManagerScript.instance is { IsDestroyed: false } && PlayerManager.Instance is { IsDestroyed: false, isMissionFaiiled: false }
        && LevelPlacementManager.FindByTag()?.missionCompleteScreenObject is not { ActiveInHierarchy: true };

    /// <summary>
    /// Starts the stretch once play runs (the autopilot taps the tutorial away itself); while a pause or a
    /// panel holds play still, presses Esc, which closes the panel on top or resumes.
    /// </summary>
    private void TowardsStretch()
    {
        var tutorial = LevelManagerScript.instance?.tutorialScreen is { ActiveInHierarchy: true };
        if (Time.TimeScale > 0f || tutorial)
        {
            wantStretch = false;
            StartStretch();
            return;
        }
        Hold(InputControl.Escape, 1);
    }

    private void StartStretch()
    {
        LetGoOfEverything();
        pilot = Autopilot.Engage();
        stretchEnds = Time.RealNow + (float)(LongestStretchSeconds * (0.5 + random.NextDouble() / 2));
        Note("autopilot stretch");
    }

    /// <summary>True while an autopilot stretch goes on; ends it when its time is up or the mission is over.</summary>
    private bool PlayingStretch()
    {
        if (pilot == null) return false;
        if (pilot.IsDestroyed) { pilot = null; return false; }
        Answers++;
        if (pilot.Outcome == AutoplayOutcome.Playing && Time.RealNow < stretchEnds) return true;
        if (pilot.Outcome == AutoplayOutcome.Won) StretchesWon++;
        if (pilot.Outcome == AutoplayOutcome.Lost) StretchesLost++;
        GameObject.Destroy(pilot.GameObject);
        pilot = null;
        return false;
    }

    private void ReleaseDue()
    {
        for (var i = releases.Count - 1; i >= 0; i--)
        {
            if (releases[i].Frame > Time.FrameCount) continue;
            releases[i].Release();
            releases.RemoveAt(i);
        }
    }

    /// <summary>Lets go of every held pointer, key and stick at once.</summary>
    private void LetGoOfEverything()
    {
        foreach (var (_, release) in releases) release();
        releases.Clear();
    }

    private void Later(int frames, Action release) => releases.Add((Time.FrameCount + frames, release));

    /// <summary>Counts an input and keeps its description for the report.</summary>
    private void Note(string what)
    {
        Inputs++;
        recent.Enqueue($"step {Inputs} (frame {Time.FrameCount}): {what}");
        while (recent.Count > RecentInputs) recent.Dequeue();
    }

    /// <summary>Listens for the presses of a button not heard before, so the run knows the game still answers.</summary>
    private void Hear(Button button)
    {
        if (heard.TryGetValue(button, out _)) return;
        heard.Add(button, this);
        button.OnPress.AddListener(() => Answers++);
    }
}
