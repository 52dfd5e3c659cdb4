using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.Ads;
using TriFront.Platform.Framework;

namespace TriFront.Game.Mission;

/// <summary>
/// The player's health bar, death and the mission-failed screen 1.5 s of game time after it, and the
/// camera shake while a bomb blast lasts.
/// </summary>
public sealed class PlayerManager : Component
{
    /// <summary>Game seconds from death to the failed screen.</summary>
    public const float FailedScreenDelay = 1.5f;

    /// <summary>The live player manager.</summary>
    public static PlayerManager? Instance { get => World.Service<PlayerManager>(); set => World.Current.Services.Set(value); }

    public PlayerInventory? m_Inventory;
    public PlayerEventHub? PlayerEventHandler;

    /// <summary>The earthquake flag: the camera shakes every frame while it is set.</summary>
    public bool temp;

    public GameObject? missionFailedScreen;

    /// <summary>Shows the health as a fraction of 100; once empty it stays empty.</summary>
    public Image? healthBar;

    public PlayerDamageHandler? damageHandler;
    public LevelManagerScript? levelManager;
    public bool isMissionFaiiled;
    public GameObject? crossHair;

    protected override void Awake()
    {
        damageHandler = GetComponent<PlayerDamageHandler>();
        m_Inventory = GetComponent<PlayerInventory>();
        PlayerEventHandler = PlayerEventHub.OfPlayer();
        Instance = this;
    }

    protected override void Update()
    {
        if (temp) PlayerEventHandler?.GroundStomp.Send(1f);
        // A player built without health can neither be hurt nor die.
        if (damageHandler == null) return;
        var health = damageHandler.CurrentHealth;
        if (healthBar != null && healthBar.FillAmount > 0f) healthBar.FillAmount = health / 100f;
        if (health <= 0f && !isMissionFaiiled && !MissionWon())
        {
            Invoke(nameof(ShowMissionFailedScreen), FailedScreenDelay);
            crossHair?.SetActive(false);
            isMissionFaiiled = true;
        }
    }

    /// <summary>A mission whose complete screen is up is won: a death after that loses nothing.</summary>
    private static bool MissionWon() => LevelPlacementManager.FindByTag()?.missionCompleteScreenObject is { ActiveSelf: true };

    /// <summary>Silences the mission, plays the failure piece and opens the failed screen.</summary>
    public void ShowMissionFailedScreen()
    {
        StopAllAudioSource();
        GamePlaySoundHandler.FindByTag()?.TriggerMissionFailedSoundEffect();
        if (levelManager?.painHud != null) levelManager.painHud.RenderEnabled = false;
        AdBridge.Report(AdMoment.Lose);
        missionFailedScreen?.SetActive(true);
    }

    /// <summary>Mutes every audio source of the scene (they go on silently).</summary>
    public void StopAllAudioSource()
    {
        foreach (var each in GameObject.FindAll<AudioSource>(includeInactive: true)) each.Mute = true;
    }
}
