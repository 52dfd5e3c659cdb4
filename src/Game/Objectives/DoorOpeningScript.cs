using System.Collections;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.State;

namespace TriFront.Game.Objectives;

/// <summary>
/// A door that wakes once every enemy is dead: whatever stays in its volume runs its bar down, and
/// when the bar is empty the door opens and the mission completes 5 s later.
/// </summary>
public sealed class DoorOpeningScript : Component
{
    /// <summary>Fill taken off by each door sequence per step.</summary>
    public const float FillStep = 0.001f;

    /// <summary>Game seconds between two steps of a door sequence.</summary>
    public const float StepSeconds = 0.13f;

    /// <summary>Game seconds from the door opening to the mission-complete screen.</summary>
    public const float CompletionDelay = 5f;

    /// <summary>The animator trigger that opens the door.</summary>
    public const string OpenTrigger = "isOpen";

    /// <summary>The door bar: full at first, empty when the door opens.</summary>
    public Image? progressBar;

    public GameObject? Level6_UI;
    public bool progressionDone;
    public bool isPlayerExit;

    /// <summary>The door model; its animator has the trigger "isOpen".</summary>
    public GameObject? door;

    public LevelPlacementManager? levelManager;
    public bool allEnemyDie;
    public GameObject? levelCompleteScreen;

    protected override void Awake() => levelManager = LevelPlacementManager.FindByTag();

    protected override void Update()
    {
        if (levelManager!.remainingEnemy != 0 || allEnemyDie) return;
        Volume.Enabled = true;
        allEnemyDie = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Level6_UI != null && !Level6_UI.ActiveSelf) Level6_UI.SetActive(true);
        isPlayerExit = false;
        Log.Info("entered");
    }

    // One more sequence per physics step inside makes the bar run down with the square of the time.
    protected override void OnTriggerStay(Collider other)
    {
        StartCoroutine(RunDown());
        Log.Info("staying");
    }

    protected override void OnTriggerExit(Collider other)
    {
        Log.Info("exit");
        if (progressionDone) return;
        progressBar!.FillAmount = 1f;
        isPlayerExit = true;
        if (Level6_UI != null && Level6_UI.ActiveSelf) Level6_UI.SetActive(false);
    }

    private BoxCollider Volume => GetComponent<BoxCollider>()!;

    private IEnumerator RunDown()
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            progressBar!.FillAmount -= FillStep;
            if (progressBar.FillAmount <= 0f)
            {
                Open();
                yield break;
            }
            if (isPlayerExit) yield break;
        }
    }

    private void Open()
    {
        progressionDone = true;
        Volume.Enabled = false;
        door?.GetComponent<Animator>()?.SetTrigger(OpenTrigger);
        PlayOpeningSounds();
        StartCoroutine(CompleteLater());
    }

    /// <summary>The lock, the door sinking and the piece that says the way is open, from the mission's sound holder.</summary>
    private static void PlayOpeningSounds()
    {
        if (DestinationDistanceCalculator.instance is not { } sounds) return;
        sounds.DoorOpenSound();
        sounds.doorOpenClip();
        sounds.doorBG();
    }

    private IEnumerator CompleteLater()
    {
        yield return Wait.Seconds(CompletionDelay);
        levelCompleteScreen?.SetActive(true);
    }
}
