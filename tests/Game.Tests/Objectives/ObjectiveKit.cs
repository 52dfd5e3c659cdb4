using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Objectives;

/// <summary>A one-mission environment scene from inline mission text, with the player's feet and fingers.</summary>
public sealed class ObjectiveKit
{
    private const int PlantPointer = 5;

    private ObjectiveKit(GameKit game, MissionFile mission, SoundLog sounds)
    {
        Game = game;
        Mission = mission;
        Sounds = sounds;
    }

    public GameKit Game { get; }

    /// <summary>Every clip started since the mission was entered.</summary>
    public SoundLog Sounds { get; }
    public MissionFile Mission { get; }

    public static LevelPlacementManager Placement => LevelPlacementManager.FindByTag()!;

    public static GameObject Player => GameObject.FindWithTag("Player")!;

    /// <summary>Enters the mission and runs its first frames, so it is placed and started.</summary>
    public static ObjectiveKit Enter(string objective, string map, string header = "", float frameSeconds = 1f / 60f)
    {
        var mission = MissionParser.Parse($"objective: {objective}\nreward: 100\n{header}map:\n{map}", "fixture.txt");
        var game = new GameKit(frameSeconds);
        var sounds = new SoundLog();
        game.World.Audio.Backend = sounds;
        game.World.Scenes.Register("fixture", () => EnvironmentScene.Build(EnvironmentTheme.For(1), new[] { mission }));
        game.World.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedLevelID = 1;
        game.World.Scenes.LoadNow("fixture");
        game.CloseTutorial();
        game.Frames(1);
        return new ObjectiveKit(game, mission, sounds);
    }

    /// <summary>Puts the player on a map cell and lets the physics notice.</summary>
    public void StandOn(GridPoint cell)
    {
        Player.Transform.Position = MapSpace.Centre(cell);
        Game.Frames(3);
    }

    /// <summary>Puts a finger on a visible widget and keeps it there.</summary>
    public void Hold(string widget)
    {
        var rect = Game.Find(widget).GetComponent<RectTransform>()!;
        Game.World.Input.Scripted.PressPointer(PlantPointer, Game.World.Ui.ScreenPointOf(rect));
        Game.Frames(1);
    }

    public void Release()
    {
        Game.World.Input.Scripted.ReleasePointer(PlantPointer);
        Game.Frames(1);
    }

    /// <summary>Game seconds until the condition holds, stepping frames; fails after the limit.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds, string what)
    {
        var start = Engine.Timing.Time.Now;
        Game.RunUntil(condition, maxSeconds, what);
        return Engine.Timing.Time.Now - start;
    }

    public static Vector3 Centre(GridPoint cell) => MapSpace.Centre(cell);
}
