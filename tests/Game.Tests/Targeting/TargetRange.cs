using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Navigation;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Targeting;

/// <summary>
/// A real mission scene from an inline map, entered as its second mission (so no tutorial covers the
/// controls), with the saved progress of a first start; agents can be put to sleep so they stand still.
/// The fire mode is tap-fire unless told; null keeps the first start's auto-fire.
/// </summary>
public sealed class TargetRange
{
    /// <summary>An agent two cells (4 m) straight ahead of the player.</summary>
    public const string AgentAhead = """
        #####
        #...#
        #.e.#
        #...#
        #.P.#
        #####
        """;

    /// <summary>An agent's head, or its body's full-damage hit box.</summary>
    public static Collider Part(GameObject agent, string tag) =>
        agent.GetComponentsInChildren<HitBox>().First(h => h.GameObject.Tag == tag && (tag == "Head" || h.Factor == 1f)).GetComponent<Collider>()!;

    public TargetRange(string map, int? autoFire = 0, Action<SettingsStore>? progress = null, string legend = "", int environment = 1)
    {
        Game = new GameKit();
        var store = Game.World.Settings;
        GameplayStatistic.Seed();
        if (autoFire is { } mode) store.SetInt("isAutoFire", mode);
        progress?.Invoke(store);
        GameScenes.Register(Game.World);
        var mission = MissionParser.Parse($"objective: clear\nreward: 100\nlook: 0 0\n{legend}map:\n{map}", "range.txt");
        Game.World.Scenes.Register("range", () => EnvironmentScene.Build(EnvironmentTheme.For(environment), new[] { mission, mission }));
        Game.World.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedEnvID = environment;
        UserStatsHolder.Instance.selectedLevelID = 2;
        Game.World.Scenes.LoadNow("range");
        Game.Frames(3);
        Game.RunUntil(() => !Hub.SetWeapon.Active, 2f, "the first weapon coming into hand");
    }

    public GameKit Game { get; }

    public PlayerEventHub Hub => LocalPlayer.Object!.GetComponent<PlayerEventHub>()!;
    public PlayerInputBridge Bridge => PlayerInputBridge.instance!;
    public LevelManagerScript Level => LevelManagerScript.instance!;
    public FirstPersonCamera View => LocalPlayer.Object!.GetComponentInChildren<FirstPersonCamera>()!;
    public AutoFireCrosshair Crosshair => LocalPlayer.Object!.GetComponentInChildren<AutoFireCrosshair>()!;
    public Weapon InHand => LocalPlayer.Object!.GetComponent<WeaponHandler>()!.Find(Hub.CurrentWeaponName.Value)!;
    public LevelPlacementManager Placement => LevelPlacementManager.FindByTag()!;

    /// <summary>Living agents' bodies.</summary>
    public IReadOnlyList<GameObject> Agents => GameObject.FindAll<AgentAI>().Where(a => !a.IsKilled).Select(a => a.Body!).ToList();

    /// <summary>Waits for the mission's agents to appear, then switches their minds off so they stand where they spawned.</summary>
    public GameObject SleepingAgent(float health = 100f)
    {
        Game.RunUntil(() => Agents.Count > 0, 2f, "an agent appearing");
        foreach (var ai in GameObject.FindAll<AgentAI>()) ai.Enabled = false;
        foreach (var legs in GameObject.FindAll<NavAgent>()) legs.Enabled = false;
        var body = Agents[0];
        body.GetComponent<AgentHealth>()!.Health = health;
        return body;
    }

    /// <summary>Moves an agent straight ahead of the view so that its nearest part is this many metres from the eye.</summary>
    public void PlaceAhead(GameObject agent, float metres)
    {
        var eye = View.Transform;
        var nearest = agent.GetComponentsInChildren<Collider>().Where(c => c.Enabled).Min(c => Vector3.Distance(eye.Position, c.ClosestPoint(eye.Position)));
        agent.Transform.Position += eye.Forward * (metres - nearest);
    }

    /// <summary>Brings a weapon into hand and waits for its draw.</summary>
    public void Equip(string weaponName)
    {
        Assert.True(LocalPlayer.SetWeaponByName(weaponName), $"the player does not carry {weaponName}");
        Game.RunUntil(() => !Hub.SetWeapon.Active && InHand.IsDrawn, 2f, $"{weaponName} coming into hand");
    }

    public Button Control(string name) => Game.Find(name).GetComponent<Button>()!;
}
