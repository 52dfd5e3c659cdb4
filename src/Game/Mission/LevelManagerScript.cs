using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Scenes;
using TriFront.Engine.Timing;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Platform.Ads;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Mission;

/// <summary>
/// The mission's switchboard: fire modes, the zoom, crouch and reload requests of the on-screen
/// buttons passed to the input bridge, pause by time scale, home, restart after a video, the next
/// mission, the headshot banner, enemy animation and the mission's one-shot sounds.
/// </summary>
public sealed class LevelManagerScript : Component
{
    public const string LevelManagerTag = "LevelManager";

    /// <summary>Game seconds the headshot banner stays.</summary>
    public const float HeadshotSeconds = 0.8f;

    /// <summary>The live level manager; the one created last wins.</summary>
    public static LevelManagerScript? instance { get => Engine.World.Service<LevelManagerScript>(); set => Engine.World.Current.Services.Set(value); }

    /// <summary>Plays the level manager's one-shot sounds.</summary>
    public AudioSource? source;

    /// <summary>The headshot banner.</summary>
    public GameObject? headshot;

    public AudioClip? headshotSoundEffect;
    public AudioClip? explosionClip;

    /// <summary>Enemy gunshots, one picked at random per shot; holds at least one clip.</summary>
    public AudioClip[] fireEffects = [];

    public AudioClip? btnClick;

    /// <summary>The on-screen fire button; shown only in tap-fire mode.</summary>
    public GameObject? btnFire;

    /// <summary>True in auto-fire mode.</summary>
    public bool isAutoFiring;

    /// <summary>The red damage overlay.</summary>
    public PainOverlay? painHud;

    public bool isZoom;
    public bool isCrouch;

    /// <summary>Set when a reload was requested; never cleared here.</summary>
    public bool isWeaponReload;

    /// <summary>0 tap-fire, 1 auto-fire.</summary>
    public int modeType;

    /// <summary>The tutorial overlay of the first mission.</summary>
    public GameObject? tutorialScreen;

    /// <summary>The scene load started by <see cref="LoadSceneWithName"/>.</summary>
    public BackgroundLoad? asyncLoadLevel;

    public GameSettingPanel? gameSettingPanel;

    private Action<bool>? restartCallback;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        gameSettingPanel?.Init();
        if (UserStatsHolder.FindByTag()?.selectedLevelID == 1) tutorialScreen?.SetActive(true);
    }

    protected override void Start()
    {
        ApplyStoredMode();
        if (Time.TimeScale < 1f) Time.TimeScale = 1f;
    }

    /// <summary>Auto-fire mode, with its log.</summary>
    public void OffBtnModeChanger()
    {
        Log.Info("AUTOFIRE MODE");
        SwitchToAutoFire();
    }

    /// <summary>Tap-fire mode, with its log.</summary>
    public void OnBtnModeChanger()
    {
        Log.Info("TAP FIRE MODE");
        SwitchToTapFire();
    }

    /// <summary>Applies the stored "isAutoFire": 1 auto-fire, 0 tap-fire, anything else nothing.</summary>
    public void BtnModeChanger() => ApplyStoredMode();

    /// <summary>Tap-fire mode: the fire button shows and fires.</summary>
    public void SwitchToTapFire()
    {
        modeType = 0;
        btnFire?.SetActive(true);
        isAutoFiring = false;
        PlayerInputBridge.instance?.ISFireStop();
    }

    /// <summary>Auto-fire mode: the fire button hides and the crosshair fires.</summary>
    public void SwitchToAutoFire()
    {
        modeType = 1;
        btnFire?.SetActive(false);
        isAutoFiring = true;
        PlayerInputBridge.instance?.ISFireStop();
    }

    /// <summary>Called by the bridge when fire is let go; no effect.</summary>
    public void FireTapAnim(int animID) { }

    /// <summary>The zoom button: toggles the zoom and passes it to the bridge.</summary>
    public void ISZoom()
    {
        isZoom = !isZoom;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isZoom = isZoom;
    }

    /// <summary>Leaves the zoomed view (every weapon change).</summary>
    public void OutFocus()
    {
        Log.Info("Focus is Not");
        isZoom = false;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isZoom = false;
    }

    /// <summary>The crouch button: toggles crouching and passes it to the bridge.</summary>
    public void IsCrouchPlayer()
    {
        isCrouch = !isCrouch;
        Log.Info("CLICK");
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isCrouch = isCrouch;
    }

    /// <summary>The reload button: one reload request, consumed by the bridge.</summary>
    public void IsWeaponReload()
    {
        isWeaponReload = true;
        if (PlayerInputBridge.instance != null) PlayerInputBridge.instance.isReload = true;
    }

    /// <summary>The headshot banner and sound; a second headshot while the banner shows does nothing.</summary>
    public void Headshot()
    {
        if (source!.Clip == headshotSoundEffect || headshot!.ActiveSelf) return;
        headshot.SetActive(true);
        Invoke(nameof(DisableHeadshotLogo), HeadshotSeconds);
        source.PlayOneShot(headshotSoundEffect, 0.6f);
    }

    /// <summary>Hides the headshot banner.</summary>
    public void DisableHeadshotLogo() => headshot!.SetActive(false);

    /// <summary>One enemy gunshot, quietly: an agent's gun calls it once per shot.</summary>
    public void TriggerFireSound() => source!.PlayOneShot(fireEffects[Rng.Cosmetic.Range(0, fireEffects.Length)], 0.2f);

    /// <summary>An explosion at full volume.</summary>
    public void PlayExplosionSoundEffect() => source!.PlayOneShot(explosionClip, 1f);

    /// <summary>A button click.</summary>
    public void PlyOnClickSound() => source!.PlayOneShot(btnClick);

    /// <summary>Pauses a game running at normal speed; any other speed becomes normal speed.</summary>
    public void RevertTime() => Time.TimeScale = Time.TimeScale == 1f ? 0f : 1f;

    /// <summary>Switches the pain overlay's rendering.</summary>
    public void SetGUIStatus(bool isActive)
    {
        if (painHud != null) painHud.RenderEnabled = isActive;
    }

    /// <summary>Reports the pause moment.</summary>
    public void BtnSettingOn() => AdBridge.Report(AdMoment.Pause);

    /// <summary>Back to the main menu at once; the time scale is left as it is.</summary>
    public void BtnHomeOn()
    {
        SceneFlow.Load(SceneNames.MainMenu);
        AdBridge.Report(AdMoment.Home);
    }

    /// <summary>Plays the mission again once a rewarded video has been watched to the end; at once where the channel has no videos.</summary>
    public void ReStart()
    {
        if (!AdBridge.HasRewardedVideos)
        {
            RestartWhenWatched(true);
            return;
        }
        restartCallback ??= RestartWhenWatched;
        AdBridge.showRewardedVideo("Re", restartCallback);
    }

    /// <summary>The next mission: reloads this environment with the mission number raised.</summary>
    public void BtnNextLevel()
    {
        UserStatsHolder.FindByTag()!.selectedLevelID++;
        LoadSceneWithName("");
    }

    /// <summary>Loads a scene in the background; the empty name reloads the active scene.</summary>
    public void LoadSceneWithName(string sceneName)
    {
        if (sceneName.Length == 0) sceneName = SceneFlow.Active.Name;
        StartCoroutine(LoadInBackground(sceneName));
    }

    /// <summary>Wakes the enemies' animation 2 s of game time later.</summary>
    public void StartEnemyAnim() => Invoke(nameof(EnablingEnemyAnimation), 2f);

    /// <summary>Enables every enemy animation driver.</summary>
    public void EnablingEnemyAnimation() => StopEnemyAnimationScript(true);

    /// <summary>Enables or disables every enemy animation driver in the scene.</summary>
    public void StopEnemyAnimationScript(bool toSet)
    {
        foreach (var driver in GameObject.FindAll<AgentAnimationDriver>(includeInactive: true)) driver.Enabled = toSet;
    }

    /// <summary>Stops every audio source of the scene (stop, not mute).</summary>
    public void StopAllAudioSource()
    {
        foreach (var each in GameObject.FindAll<AudioSource>(includeInactive: true)) each.Stop();
    }

    private void RestartWhenWatched(bool watched)
    {
        if (!watched)
        {
            AdBridge.showAlert("观看完整视频才能重新开始游戏!", "To restart the game, watch the complete video!");
            return;
        }
        Time.TimeScale = 1f;
        SceneFlow.Load(SceneFlow.Active.BuildIndex);
    }

    private IEnumerator LoadInBackground(string sceneName)
    {
        asyncLoadLevel = SceneFlow.LoadInBackground(sceneName);
        while (!asyncLoadLevel.IsDone) yield return null;
    }

    private void ApplyStoredMode()
    {
        switch (Settings.GetInt("isAutoFire"))
        {
            case 1: OffBtnModeChanger(); break;
            case 0: OnBtnModeChanger(); break;
        }
    }
}
