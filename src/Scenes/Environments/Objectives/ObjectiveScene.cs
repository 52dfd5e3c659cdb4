using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.Objectives;
using TriFront.Game.State;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>The scene-wide side of the objectives: the bomb icons (tag "BombHolder"), the enemies-left readout and the links from the objectives to the player and the complete screen.</summary>
public static class ObjectiveScene
{
    /// <summary>
    /// Builds the bomb icons and the enemies-left readout and fixes the door missions' bomb counts; run once
    /// the missions' shells, the player manager and the complete screen are built.
    /// </summary>
    public static void Build(LevelPlacementManager placement, IReadOnlyList<MissionFile> missions)
    {
        BuildBombHolder(missions);
        BuildEnemiesLeft();
        // A door still to open holds its mission open, so the door and not the last kill ends it.
        for (var i = 0; i < missions.Count; i++)
            if (missions[i].Objective == MissionObjective.Door) placement.bombInLevel[i] = Math.Max(placement.bombInLevel[i], 1);
    }

    /// <summary>Links a built mission's objectives to the player and the mission-complete screen.</summary>
    public static void Link(GameObject missionRoot, GameObject player, GameObject? completeScreen)
    {
        foreach (var point in missionRoot.GetComponentsInChildren<BombTriggerScript>(includeInactive: true))
        {
            point.playerManager = player.GetComponent<PlayerManager>();
            point.missionCompleteScreen = completeScreen;
        }
        foreach (var door in missionRoot.GetComponentsInChildren<DoorOpeningScript>(includeInactive: true)) door.levelCompleteScreen = completeScreen;
    }

    /// <summary>
    /// The count of enemies still to kill, in the bottom-left corner just above the ammunition plate
    /// (keep in step with it in the mission HUD): no control, hint, bar or icon uses that corner in any
    /// window shape.
    /// </summary>
    private static void BuildEnemiesLeft()
    {
        var canvas = UiKit.Canvas("EnemiesLeftHud", sortOrder: 12);
        var backing = UiKit.Panel(canvas, "EnemiesLeft", Vector2.Zero, new Vector2(140, 130), new Vector2(200, 44), new Color(0f, 0f, 0f, 0.35f), Sprites.Rounded);
        backing.RaycastTarget = false;
        backing.Type = ImageType.Sliced;
        var text = UiKit.Label(backing.GameObject, "EnemiesLeftText", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(192, 40), 24, bold: true);
        canvas.AddComponent<EnemiesLeftReadout>().readout = text;
    }

    private static void BuildBombHolder(IReadOnlyList<MissionFile> missions)
    {
        var canvas = UiKit.Canvas("BombIconsHud", sortOrder: 12);
        var holder = UiKit.Node(canvas, "BombHolder", new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero).GameObject;
        holder.Tag = BombIconHolderScript.HolderTag;
        var icons = holder.AddComponent<BombIconHolderScript>();
        icons.bombPlantationInLevel = missions.Select(m => m.BombCount).ToArray();
        for (var i = 0; i < icons.bombIcons.Length; i++)
        {
            var icon = UiKit.Panel(holder, $"BombIcon{i}", Vector2.Zero, new Vector2(40 + i * 54, -92), new Vector2(48, 48), Color.White, ObjectiveSprites.Bomb);
            icon.RaycastTarget = false;
            icon.GameObject.SetActive(false);
            icons.bombIcons[i] = icon.GameObject;
        }
    }
}
