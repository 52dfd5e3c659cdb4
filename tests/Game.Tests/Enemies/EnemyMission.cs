using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Environments.Enemies;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Enemies;

/// <summary>Small scenes with enemies: a real one-mission environment from an inline map, or a bare floor with the enemies' templates.</summary>
public static class EnemyMission
{
    /// <summary>Enters a one-mission environment built from header lines and map rows (a clear mission unless told); every sound started is logged.</summary>
    public static (GameKit Game, SoundLog Sounds) Enter(string legendAndMap, MissionObjective objective = MissionObjective.Clear)
    {
        var game = new GameKit();
        var sounds = new SoundLog();
        game.World.Audio.Backend = sounds;
        GameScenes.Register(game.World);
        var mission = MissionParser.Parse($"objective: {objective.ToString().ToLowerInvariant()}\nreward: 100\n{legendAndMap}", "enemies.txt");
        game.World.Scenes.Register("enemies", () => EnvironmentScene.Build(EnvironmentTheme.For(1), new[] { mission }));
        game.World.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedEnvID = 1;
        UserStatsHolder.Instance.selectedLevelID = 1;
        game.World.Scenes.LoadNow("enemies");
        game.CloseTutorial();
        return (game, sounds);
    }

    /// <summary>A bare scene: the templates in an inactive holder, a player (tagged, with a body sight lines can meet) and room to build more.</summary>
    public static (GameKit Game, EnemyTemplates Templates, GameObject Player) Bare(Vector3 playerAt, Action<EnemyTemplates, GameObject>? build = null, float frameSeconds = 1f / 60f)
    {
        var game = new GameKit(frameSeconds);
        EnemyTemplates? templates = null;
        GameObject? player = null;
        game.World.Construct(null, () =>
        {
            var holder = new GameObject("EnemyTemplates");
            holder.SetActive(false);
            templates = new EnemyTemplates(holder, new EnemyLooks());
            player = new GameObject("Player") { Tag = "Player" };
            player.Transform.Position = playerAt;
            var body = player.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0, 0.9f, 0);
            body.Height = 1.8f;
            body.Radius = 0.4f;
            player.AddComponent<HurtCounter>();
            build?.Invoke(templates, player);
        });
        return (game, templates!, player!);
    }

    /// <summary>A solid block standing on the floor.</summary>
    public static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>Living agents in the scene (templates excluded).</summary>
    public static IReadOnlyList<AgentAI> Agents => GameObject.FindAll<AgentAI>();

    /// <summary>Hits an agent's body the way a bullet does: the message "Damage" on the hit collider.</summary>
    public static void Shoot(GameObject agentBody, float damage) =>
        agentBody.GetComponentsInChildren<HitBox>().First(h => h.GameObject.Tag == "HitBox" && h.Factor == 1f).GameObject.SendMessage("Damage", damage);

    public static LevelPlacementManager Placement => LevelPlacementManager.FindByTag()!;
}
