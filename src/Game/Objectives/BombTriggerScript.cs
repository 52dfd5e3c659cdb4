using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Platform.Ads;

namespace TriFront.Game.Objectives;

/// <summary>
/// The detonation point: shows the detonate button while the player stands in its volume; the blast
/// shakes the camera, hides what it destroys, clears the mission's bombs and leads to the win.
/// </summary>
public sealed class BombTriggerScript : Component
{
    /// <summary>Game seconds the camera shakes.</summary>
    public const float ShakeSeconds = 0.3f;

    /// <summary>Game seconds from a blast with no enemy left to this point's own completion call.</summary>
    public const float CompletionDelay = 7f;

    public GameObject? bombTriggerUI;
    public GameObject? bombExplosionParticle;
    public GameObject? bombExplosionParticle2;
    public PlayerManager? playerManager;
    public GameObject? missionCompleteScreen;
    public LevelPlacementManager? levelPlacementManager;

    /// <summary>Objects the blast destroys; they are deactivated in order.</summary>
    public GameObject?[] objToOnBlast = [];

    protected override void Awake() => levelPlacementManager = LevelPlacementManager.FindByTag();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) bombTriggerUI?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) bombTriggerUI?.SetActive(false);
    }

    /// <summary>The detonate button: sets the bombs off; <paramref name="btn"/> is the button's object.</summary>
    public void OnBombTrigger(GameObject btn)
    {
        GamePlaySoundHandler.FindByTag()?.PlayExplosionEffect();
        bombExplosionParticle?.SetActive(true);
        bombExplosionParticle2?.SetActive(true);
        playerManager?.temp = true;
        Invoke(nameof(EarthQuakeStop), ShakeSeconds);
        btn.SetActive(false);
        // The placement object outlives this point, so the call survives the point's removal.
        if (levelPlacementManager!.remainingEnemy <= 0) levelPlacementManager.StartCoroutine(CompleteLater());
        foreach (var each in objToOnBlast) each?.SetActive(false);
        levelPlacementManager.remainingBomb = 0;
    }

    /// <summary>Starts the camera shake.</summary>
    public void EarthQuakeStart() => playerManager?.temp = true;

    /// <summary>Ends the camera shake and removes the detonation point.</summary>
    public void EarthQuakeStop()
    {
        playerManager?.temp = false;
        GameObject.Destroy(GameObject);
    }

    /// <summary>Reports the win and opens the mission-complete screen unless it is already open.</summary>
    public void ShowMissionCompleteScreen()
    {
        if (missionCompleteScreen == null || missionCompleteScreen.ActiveSelf) return;
        AdBridge.Report(AdMoment.Win);
        missionCompleteScreen.SetActive(true);
    }

    private IEnumerator CompleteLater()
    {
        yield return Wait.Seconds(CompletionDelay);
        ShowMissionCompleteScreen();
    }
}
