/*
 * Turns a mission's placements into game objects below the mission root. Place runs the passes in
 * a fixed order: navigation grid and cover points, then the template set, lone enemies, squads,
 * triggers and finally the watch over held groups. The passes share one dictionary of groups,
 * which Group fills on the first mention of a name, so an enemy and a trigger naming the same
 * group meet in the same object. Lone tactical agents become generators, while squad agents and
 * robots are cloned from the templates at once and set up by Configure.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Scenes.Missions;
using static TriFront.Scenes.Kit.SceneKit;

namespace TriFront.Scenes.Environments.Enemies;

/// <summary>
/// Puts a mission's enemies into its mission object: the navigation grid and cover points from the
/// map, a generator per agent, squads, soldiers, bosses, spawn triggers that release groups, and the
/// watch that releases held groups once nothing else is left to fight.
/// </summary>
public static class EnemyPlacer
{
    /// <summary>Health of each kind when the legend gives none.</summary>
    private static readonly Dictionary<string, float> defaultHealth = new() { ["agent"] = 100, ["soldier"] = 100, ["boss"] = 1000, ["robot"] = 400 };

    /// <summary>The enemies whose death counts toward the mission: tactical agents and the robot boss (soldiers and the walking boss do not).</summary>
    public static int CountedEnemies(MissionFile mission) => mission.Placements.Count(p => p.Kind is "agent" or "robot");

    /// <summary>Builds the mission's enemies under its (inactive) mission object.</summary>
    public static void Place(MissionFile mission, GameObject missionRoot, GameObject player)
    {
        missionRoot.AddComponent<NavGridSetter>().Grid = Grid(mission);
        AddCoverPoints(mission, Child(missionRoot.Transform, "CoverPoints", Vector3.Zero));
        var looks = new EnemyLooks();
        var holder = Child(missionRoot.Transform, "EnemyTemplates", Vector3.Zero);
        // Switched off before the templates are built into it, so their components are added under
        // an inactive parent and only the copies come to life.
        holder.SetActive(false);
        var templates = new EnemyTemplates(holder, looks);
        var soldiers = new SoldierBuilder(looks, player);
        var groups = new Dictionary<string, GameObject>();
        // An enemy with a group option hangs below that group's inactive object and waits there;
        // without one it sits right under the mission root and starts with the mission.
        Transform ParentOf(Placement p) => p.Options.TryGetValue("group", out var g) ? Group(missionRoot, groups, g).Transform : missionRoot.Transform;

        foreach (var p in mission.Placements)
        {
            var at = MapSpace.Centre(p.Cell);
            // A kind missing from the defaults, such as a trigger, gets 0 here, which no case
            // below reads.
            var health = p.Number("health", defaultHealth.GetValueOrDefault(p.Kind));
            switch (p.Kind)
            {
                // Agents with a squad option match no case and are left for the next pass, which
                // needs all members of a squad together.
                case "agent" when !p.Options.ContainsKey("squad"): Generator(p, ParentOf(p), at, templates, looks); break;
                case "soldier": soldiers.Soldier(ParentOf(p), at, health); break;
                case "boss": soldiers.Boss(ParentOf(p), at, health); break;
                case "robot": Configure(Copy(templates.Robot, ParentOf(p), at), p, health); break;
            }
        }
        // The first member placed decides the parent for the whole squad, so a group option on a
        // later member is not read.
        foreach (var squad in mission.Placements.Where(p => p.Kind == "agent" && p.Options.ContainsKey("squad")).GroupBy(p => p.Options["squad"]))
            Squad(squad.Key, squad.ToList(), ParentOf(squad.First()), templates, looks);
        // A trigger must name a group, as the lookup has no fallback. The trigger itself hangs
        // under the mission root, because inside its own inactive group it could not be walked
        // into.
        foreach (var p in mission.Placements.Where(p => p.Kind == "trigger"))
            Trigger(missionRoot.Transform, MapSpace.Centre(p.Cell), Group(missionRoot, groups, p.Options["group"]));
        // Comes last because it looks the triggers' groups up by name and relies on the pass above
        // having made each of them.
        HoldGroups(mission, missionRoot, groups);
    }

    /// <summary>The mission's watch over its held groups, so none of them can keep the mission from ending.</summary>
    private static void HoldGroups(MissionFile mission, GameObject missionRoot, Dictionary<string, GameObject> groups)
    {
        if (groups.Count == 0) return;
        var release = missionRoot.AddComponent<HeldGroupRelease>();
        // Several triggers may release the same group, so Distinct keeps it from being listed
        // twice.
        release.triggerGroups = mission.Placements.Where(p => p.Kind == "trigger").Select(p => groups[p.Options["group"]]).Distinct().ToArray();
        // A release name that no placement or trigger mentioned has no group object, and the list
        // then stays empty.
        release.plantGroups = mission.PlantReleases is { } plant && groups.TryGetValue(plant, out var group) ? [group] : [];
    }

    private static NavGrid Grid(MissionFile mission)
    {
        var grid = new NavGrid(mission.Width, mission.Depth, MapSpace.CellSize, Vector3.Zero);
        // Floor alone is walkable; cover cells and every other kind block the path.
        for (var z = 0; z < mission.Depth; z++)
            for (var x = 0; x < mission.Width; x++)
                grid.SetWalkable(x, z, mission.Cells[x, z] == CellKind.Floor);
        return grid;
    }

    /// <summary>A spot on each floor cell beside a cover cell, close to the cover and facing it.</summary>
    private static void AddCoverPoints(MissionFile mission, GameObject parent)
    {
        for (var z = 0; z < mission.Depth; z++)
            for (var x = 0; x < mission.Width; x++)
            {
                if (mission.Cells[x, z] != CellKind.Cover) continue;
                foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    var spot = new GridPoint(x + dx, z + dz);
                    // IsWalkable is asked first, so Cells is not indexed for a neighbour it
                    // refuses.
                    if (!mission.IsWalkable(spot) || mission.Cells[spot.X, spot.Z] != CellKind.Floor) continue;
                    // Points back from the floor cell to the cover. For cover at (5, 5) and offset
                    // (1, 0) the spot is (6, 5) and the direction (-1, 0, 0), so the point lies
                    // 0.45 from the centre of cell 6 towards cell 5. A floor cell between two
                    // covers gets a point for each.
                    var toCover = new Vector3(-dx, 0, -dz);
                    var point = Child(parent.Transform, "Cover", MapSpace.Centre(spot) + toCover * 0.45f).AddComponent<CoverPoint>();
                    point.Direction = toCover;
                }
            }
    }

    private static void Generator(Placement p, Transform parent, Vector3 at, EnemyTemplates templates, EnemyLooks looks)
    {
        // Only the settings are stored here; the generator holds the template and its own object
        // serves as the spawn point.
        var generator = Child(parent, "EnemyGenerator", at).AddComponent<EnemyGenerator>();
        generator.enemyPrefab = templates.Agent;
        generator.spawnPoint = generator.GameObject;
        // The cast drops any fraction, so 120.5 becomes 120.
        generator.enemyPower = (int)p.Number("health", defaultHealth["agent"]);
        generator.AI_ID = p.Option("ai", "tactical") == "tactical" ? 1 : 0;
        generator.behaviour_ID = IdleId(p);
        generator.spawnTime = p.Number("spawn", 0);
        generator.isAssignRandomTexture = p.Option("material", "random") == "random";
        generator.bodyMaterials = looks.Uniforms;
    }

    /// <summary>
    /// A missing or unknown idle option counts as patrol and gives 2. Configure casts these numbers
    /// to AgentIdleBehaviour, so they must stay in step with that enum.
    /// </summary>
    private static int IdleId(Placement p) => p.Option("idle", "patrol") switch { "search" => 1, "wander" => 3, _ => 2 };

    /// <summary>Squad agents stand in the mission from the start, so the captain can be given its members on creation.</summary>
    private static void Squad(string name, List<Placement> members, Transform parent, EnemyTemplates templates, EnemyLooks looks)
    {
        var holder = Child(parent, "Squad " + name, Vector3.Zero);
        // ToList makes the copies exactly once; left lazy, each later read of the sequence would
        // clone the squad again.
        var agents = members.Select((p, i) =>
        {
            var agent = Copy(templates.Agent, holder.Transform, MapSpace.Centre(p.Cell));
            // Child 0 of the root is the model and child 1 of the model is the jacket, an order
            // set by EnemyFigure.Build. The colours repeat by position: with three uniforms the
            // fourth member (i = 3) wears the first again.
            agent.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!.Material = looks.Uniforms[i % looks.Uniforms.Length];
            return Configure(agent, p, p.Number("health", defaultHealth["agent"]));
        }).ToList();
        // The first member leads and the others go to the setter, an empty list for a squad of
        // one. The captain component lands on the object that carries the AI, the Brain child, not
        // on the agent's root.
        var captain = agents[0].GameObject.AddComponent<SquadCaptain>();
        var setter = holder.AddComponent<SquadMemberSetter>();
        setter.captain = captain;
        setter.squadMembers = agents.Skip(1).ToList();
    }

    /// <summary>
    /// Sets up a fresh copy: health sits on its root, the AI on a child. The search includes
    /// inactive objects because the mission or group above the copy may still be switched off.
    /// </summary>
    private static AgentAI Configure(GameObject agent, Placement p, float health)
    {
        agent.GetComponent<AgentHealth>()!.Health = health;
        var ai = agent.GetComponentInChildren<AgentAI>(includeInactive: true)!;
        // Any value other than "tactical" makes a berserker.
        ai.AIType = p.Option("ai", "tactical") == "tactical" ? AgentAIType.Tactical : AgentAIType.Berserker;
        ai.IdleBehaviour = (AgentIdleBehaviour)IdleId(p);
        return ai;
    }

    private static GameObject Copy(GameObject template, Transform parent, Vector3 at)
    {
        // The template's own switch is on and only its holder is off, so the copy becomes active
        // together with its new parent.
        var copy = GameObject.Clone(template, parent);
        copy.Transform.Position = at;
        return copy;
    }

    private static GameObject Group(GameObject missionRoot, Dictionary<string, GameObject> groups, string name)
    {
        // Returns the same object for a repeated name, so enemies already put in it are kept.
        if (groups.TryGetValue(name, out var group)) return group;
        group = Child(missionRoot.Transform, "Group " + name, Vector3.Zero);
        group.SetActive(false);
        return groups[name] = group;
    }

    /// <summary>A cell-sized trigger volume that releases its group when the player walks in.</summary>
    private static void Trigger(Transform parent, Vector3 at, GameObject group)
    {
        var trigger = Child(parent, "SpawnTrigger", at);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centre 1.5 with height 3 makes the box reach from the trigger's own level to 3 above it.
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(MapSpace.CellSize, 3f, MapSpace.CellSize);
        trigger.AddComponent<LevelEnemySpawningDetector>().enemies = group;
    }
}
