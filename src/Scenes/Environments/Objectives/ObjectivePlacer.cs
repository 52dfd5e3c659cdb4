/*
 * Turns the objective data of a mission file into objects under the mission object and wires their
 * scripts to the controls on the heads-up display. Place makes one node and one canvas, then runs
 * a builder for each kind of objective found; door, keys and way-points go by the data present, so
 * one mission can have several. The builders take their looks from ObjectiveModels and their
 * trigger boxes from Volume. The handler's door and player are read once, so they must be set
 * beforehand. ObjectiveScene.Link later gives the bomb and door scripts the complete screen, and
 * the bomb script its player manager.
 */
using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.Effects;
using TriFront.Game.Objectives;
using TriFront.Game.State;
using TriFront.Scenes.Missions;
using static TriFront.Scenes.Kit.SceneKit;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>
/// Places a mission's objectives from its file under the mission object: bomb sites, the detonation
/// point with its blasts and blast targets, the door volume, keys and way-points, with their controls.
/// </summary>
public static class ObjectivePlacer
{
    /// <summary>Size of the objective trigger volumes: inside one cell and clear of the floor, so only walkers touch them.</summary>
    public static readonly Vector3 VolumeSize = new(1.6f, 2f, 1.6f);

    private const float BlastRadius = 3f;

    /// <summary>Builds the objectives of <paramref name="mission"/> under its (inactive) mission object.</summary>
    public static void Place(MissionFile mission, GameObject missionRoot, LevelHandler handler)
    {
        var node = Child(missionRoot, "Objectives", Vector3.Zero);
        var hud = ObjectiveHud.Canvas(missionRoot);
        ObjectiveHud.Hint(hud, mission.Objective);
        PlaceSounds(node);
        // Chosen by objective, not by data, so a bomb mission must name a detonation point:
        // PlaceBombs reads its value unchecked and throws without one.
        if (mission.Objective == MissionObjective.Bomb) PlaceBombs(mission, missionRoot, node, hud, handler);
        // Needs both a door cell in the file and a door object on the handler; if either is
        // missing, no door objective is built and nothing is reported.
        if (mission.DoorCell is { } door && handler.door != null) PlaceDoor(mission, door, node, hud, handler.door);
        if (mission.Keys.Count > 0) PlaceKeys(mission, node, hud, handler);
        if (mission.Waypoints.Count > 0) PlaceWaypoints(mission, node, hud, handler);
    }

    /// <summary>The holder of the entry and door sounds; its one-shot "Enter" clip plays the entry sound as the mission begins.</summary>
    private static void PlaceSounds(GameObject node)
    {
        var holder = Child(node, "DestinationDistanceCalculator", Vector3.Zero);
        var source = holder.AddComponent<AudioSource>();
        // The source is given no clip of its own; the script beside it holds the sounds.
        source.PlayOnAwake = false;
        var sounds = holder.AddComponent<DestinationDistanceCalculator>();
        sounds.source = source;
        sounds.enterSoundEffect = ObjectiveSounds.Entry;
        sounds.doorOpenSound = ObjectiveSounds.DoorClunk;
        sounds.doorClip = ObjectiveSounds.DoorGrind;
        sounds.doorOpenBG = ObjectiveSounds.DoorSting;
        var controller = new AnimatorController("mission entry");
        // The event calls the method by name at 0 s, as the state begins. After its one second the
        // state passes to Quiet, which has no events, so the entry sound is not repeated.
        var enter = controller.AddState("Enter", 1f, loop: false).AddEvent(0f, nameof(DestinationDistanceCalculator.PlayenterSoundEffect));
        enter.AddTransition(controller.AddState("Quiet", 1f)).AfterExitTime(1f);
        holder.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// Builds the detonation point first, because every site needs a reference to it, and fills in
    /// the trigger's explosions and blast list as the sites are made.
    /// </summary>
    private static void PlaceBombs(MissionFile mission, GameObject missionRoot, GameObject node, GameObject hud, LevelHandler handler)
    {
        var point = Child(node, "DetonationPoint", MapSpace.Centre(mission.DetonationPoint!.Value));
        Volume(point);
        ObjectiveModels.DetonatorMarker(point);
        var trigger = point.AddComponent<BombTriggerScript>();
        trigger.bombTriggerUI = ObjectiveHud.DetonateButton(hud, trigger).GameObject;
        // Starts switched off, and each site receives it as bombTriggerObject. A search for its
        // script must include inactive objects, as ObjectiveScene.Link does.
        point.SetActive(false);

        // Looks the enemy group up by name among the mission object's children, so the groups must
        // be built before the objectives. With no group named or found this stays null.
        var released = mission.PlantReleases is { } group ? missionRoot.Transform.Find("Group " + group)?.GameObject : null;
        var blasted = new List<GameObject>();
        for (var i = 0; i < mission.BombSites.Count; i++)
        {
            var centre = MapSpace.Centre(mission.BombSites[i]);
            var site = Child(node, $"BombSite{i + 1}", centre);
            Volume(site);
            ObjectiveModels.SiteMarker(site);
            var adjuster = site.AddComponent<BombAdjuster>();
            (adjuster.level_UI, adjuster.bombPlacingBar) = ObjectiveHud.PlantControls(hud, adjuster, i);
            adjuster.bomb = ObjectiveModels.Bomb(node, centre);
            adjuster.bombTriggerObject = point;
            adjuster.enemiesOnBombPlant = released;
            // True for exactly two sites, matching the two explosion fields of the trigger: site 1
            // fills the first and site 2 the second.
            adjuster.isMultiBomb = mission.BombSites.Count == 2;
            adjuster.levelHandler = handler;
            blasted.Add(adjuster.bomb);

            var blast = GameEffects.Explosion(node.Transform, centre, BlastRadius);
            if (i == 0) trigger.bombExplosionParticle = blast;
            else trigger.bombExplosionParticle2 = blast;
        }
        foreach (var target in mission.Placements.Where(p => p.Kind == MissionLegend.BlastTarget))
            blasted.Add(ObjectiveModels.BlastTarget(node, MapSpace.Centre(target.Cell)));
        // Copied once both loops are done, since ToArray takes a snapshot: bombs and tanks added
        // to the list later would not reach the trigger.
        trigger.objToOnBlast = blasted.ToArray();
    }

    private static void PlaceDoor(MissionFile mission, GridPoint doorCell, GameObject node, GameObject hud, GameObject door)
    {
        door.AddComponent<Animator>().Controller = DoorLeaf.Controller();
        // The leaf's height plus a small margin: a door 3 high sinks 3.1, leaving its top 0.1
        // below where its foot stood.
        door.AddComponent<DoorLeaf>().sinkDepth = door.Transform.LocalScale.Y + 0.1f;

        var volume = Child(node, "DoorVolume", MapSpace.Centre(FrontOf(mission, doorCell)));
        // Dormant until every enemy is dead.
        Volume(volume).Enabled = false;
        var script = volume.AddComponent<DoorOpeningScript>();
        script.door = door;
        (script.Level6_UI, script.progressBar) = ObjectiveHud.DoorControls(hud);
    }

    /// <summary>The walkable cell beside the door that is nearest the player's start: where the player waits for it.</summary>
    private static GridPoint FrontOf(MissionFile mission, GridPoint door)
    {
        // With the door at (5, 3), the start at (2, 3) and floor on both sides, (4, 3) wins over
        // (6, 3). Distance is a straight line, not a walking route, and a tie goes to the side
        // listed first. If no side is plain floor, the door's own cell is returned, where First
        // alone would throw.
        var sides = new[] { new GridPoint(door.X + 1, door.Z), new GridPoint(door.X - 1, door.Z), new GridPoint(door.X, door.Z + 1), new GridPoint(door.X, door.Z - 1) };
        var start = MapSpace.Centre(mission.PlayerStart);
        return sides.Where(c => mission.IsWalkable(c) && mission.Cells[c.X, c.Z] == CellKind.Floor)
            .OrderBy(c => Vector3.DistanceSquared(MapSpace.Centre(c), start))
            .DefaultIfEmpty(door).First();
    }

    /// <summary>
    /// Pickup and image are made with the same index, so the second key taken from the file owns
    /// the second image in the row.
    /// </summary>
    private static void PlaceKeys(MissionFile mission, GameObject node, GameObject hud, LevelHandler handler)
    {
        var holder = ObjectiveHud.KeysHolder(hud);
        handler.keysUIHolder = holder;
        for (var i = 0; i < mission.Keys.Count; i++)
        {
            var key = Child(node, $"KeyPickup{i + 1}", MapSpace.Centre(mission.Keys[i]));
            Volume(key);
            ObjectiveModels.Key(key);
            var pickup = key.AddComponent<KeyCollectionScript>();
            pickup.keyImage = ObjectiveHud.KeyImage(holder, i);
            pickup.pickKeySprite = ObjectiveSprites.KeyTaken;
        }
    }

    /// <summary>
    /// Keeps the file's order throughout: target 0 belongs to the beacon numbered 1. The handler
    /// must already have its player.
    /// </summary>
    private static void PlaceWaypoints(MissionFile mission, GameObject node, GameObject hud, LevelHandler handler)
    {
        var guide = node.AddComponent<NavigationManager>();
        var targets = new Transform[mission.Waypoints.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var centre = MapSpace.Centre(mission.Waypoints[i]);
            // The aim stays when the way-point's volume is removed, so the arrow can still point at it.
            targets[i] = Child(node, $"Target{i + 1}", centre).Transform;
            var waypoint = Child(node, $"Waypoint{i + 1}", centre);
            Volume(waypoint);
            ObjectiveModels.Beacon(waypoint, i + 1);
            waypoint.AddComponent<TargetPassDetector>();
        }
        guide.targets = targets;
        guide.playerTransform = handler.Player!.Transform;
        var (arrow, readout) = ObjectiveHud.Guidance(hud);
        guide.arrow = arrow.Transform;
        guide.disText = readout;
    }

    /// <summary>
    /// Adds a trigger box whose centre is 2 / 2 + 0.05 = 1.05 above the object, so it spans heights
    /// 0.05 to 2.05; the object itself must stand at floor level. The box is returned so that
    /// PlaceDoor can disable it.
    /// </summary>
    private static BoxCollider Volume(GameObject on)
    {
        var volume = on.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.Center = new Vector3(0, VolumeSize.Y / 2 + 0.05f, 0);
        return volume;
    }
}
