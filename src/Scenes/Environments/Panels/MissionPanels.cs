using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Game.Mission;
using TriFront.Scenes.Environments.Player;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>
/// Mission control of an environment scene: the sound manager, the level manager's sounds and overlays,
/// the heads-up pause and settings buttons, the health bar, the pause, settings, failed and complete screens.
/// </summary>
public static class MissionPanels
{
    /// <summary>Builds it all around the player and the heads-up level manager; returns the hidden mission-complete screen.</summary>
    public static GameObject Build(GameObject player, LevelManagerScript level, IReadOnlyList<MissionFile> missions)
    {
        var crossHair = PlayerRig.Crosshair(player);
        var sound = SoundManagerBuilder.Build();
        var settings = SettingsScreenBuilder.Build();
        var pause = PauseScreenBuilder.Build(settings, missions);
        var healthBar = HudPanelsBuilder.Build(settings, pause);
        var complete = CompleteScreenBuilder.Build(missions.Select(m => m.Reward).ToArray(), sound);
        complete.crossHair = crossHair;

        EquipLevelManager(level, settings);
        var manager = player.AddComponent<PlayerManager>();
        manager.healthBar = healthBar;
        manager.levelManager = level;
        manager.crossHair = crossHair;
        manager.missionFailedScreen = FailedScreenBuilder.Build();
        FreeTheCursorOver(level, pause, [pause.GameObject, settings.GameObject, manager.missionFailedScreen, complete.GameObject]);
        return complete.GameObject;
    }

    /// <summary>Tells the heads-up cursor policy which screens free the cursor and which panel a lost focus opens.</summary>
    private static void FreeTheCursorOver(LevelManagerScript level, PausePanel pause, GameObject[] screens)
    {
        var cursor = level.GetComponent<MissionCursorPolicy>()!;
        cursor.pausePanel = pause;
        cursor.panels.AddRange(screens);
    }

    private static void EquipLevelManager(LevelManagerScript level, GameSettingPanel settings)
    {
        level.source ??= level.GetComponent<AudioSource>() ?? level.GameObject.AddComponent<AudioSource>();
        level.source.PlayOnAwake = false;
        level.headshot = BannerBuilder.Headshot();
        level.tutorialScreen = BannerBuilder.Tutorial();
        level.headshotSoundEffect = MissionSounds.Headshot;
        level.explosionClip = MissionSounds.Explosion;
        level.fireEffects = MissionSounds.EnemyShots;
        level.btnClick = MissionSounds.Click;
        level.gameSettingPanel = settings;
    }
}
