using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Engine.UI;
using TriFront.Game.Enemies;
using TriFront.Game.Mission;
using TriFront.Game.Objectives;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// A test player that knows only what the screen shows: it walks the mission's navigation routes at a
/// run from one objective to the next (bomb sites, the detonator, keys, the next way-point, the door
/// once it wakes) and then to the nearest enemy in play, kills every enemy in plain sight at once and
/// cannot die. Held groups and spawn triggers are unknown to it, so only the mission's own release
/// rules can bring a held enemy into its way.
/// </summary>
public sealed class MissionWalker(GameKit game)
{
    /// <summary>Metres per second along the route: the player's run.</summary>
    private const float Pace = 6.5f;

    /// <summary>Metres within which an enemy in plain sight is shot.</summary>
    private const float GunReach = 20f;

    /// <summary>Metres within which an enemy in plain sight is seen and gone for: an agent's own sight.</summary>
    private const float SightRange = 40f;

    /// <summary>What hides an enemy: world geometry, not agents, trigger volumes or the first-person weapons.</summary>
    private const int SightBlockers = LayerMask.Default & ~(1 << AgentLayers.Enemy) & ~(1 << FrameworkLayers.WeaponView);

    /// <summary>Touch id of the thumb that holds the plant button.</summary>
    private const int PlantThumb = 7;

    /// <summary>Frames the tutorial stays up before the walker taps it away.</summary>
    private const int TutorialReadingFrames = 15;

    private readonly List<Vector3> route = new();
    private int tutorialFrames;
    private bool planting;
    private NavGrid? walkable;
    private NavGrid? walkableFrom;

    /// <summary>What the walker did last, for the report of a mission that did not end.</summary>
    public string Doing { get; private set; } = "starting";

    /// <summary>True when the walker found nothing to go for last frame: no objective open and no enemy in play.</summary>
    public bool Idle { get; private set; }

    public static bool Won => LevelPlacementManager.FindByTag()?.missionCompleteScreenObject is { ActiveInHierarchy: true };

    /// <summary>Plays one frame: hands first (tutorial, shots, buttons), then feet; then the world steps.</summary>
    public void Frame()
    {
        if (LevelManagerScript.instance?.tutorialScreen is { ActiveInHierarchy: true } tutorial)
        {
            // Read for a moment, then tapped away.
            Doing = "reading the tutorial";
            if (++tutorialFrames > TutorialReadingFrames) game.Tap(tutorial.GetComponentInChildren<Image>()!);
            else game.Frames(1);
            return;
        }
        // The Pool's opening puts the player aside for a few seconds.
        if (LocalPlayer.Object is not { } player)
        {
            Doing = "watching the opening";
            game.Frames(1);
            return;
        }
        player.GetComponent<PlayerDamageHandler>()!.Heal(1000f);
        var eye = Eye(player);
        ShootWhatIsInReach(eye);
        Pursue(player.Transform, eye);
        game.Frames(1);
    }

    private static Vector3 Eye(GameObject player) => player.GetComponentInChildren<FirstPersonCamera>()!.Transform.Position;

    private static void ShootWhatIsInReach(Vector3 eye)
    {
        foreach (var agent in GameObject.FindAll<AgentHealth>())
            if (!agent.IsDead && InSight(eye, agent.Transform.Position, GunReach)) agent.TakeDamage(1_000_000f);
        foreach (var other in GameObject.FindAll<DamageHandler>())
            if (other is Soldier or BossAIScript && !other.IsDead && InSight(eye, other.Transform.Position, GunReach)) other.Kill();
    }

    private static bool InSight(Vector3 eye, Vector3 feet, float reach)
    {
        var chest = feet + new Vector3(0, 1.2f, 0);
        return Vector3.Distance(eye, chest) <= reach && !Physics.Linecast(eye, chest, out _, SightBlockers);
    }

    /// <summary>
    /// Keeps planting while on a site; else goes for the nearest enemy in sight, else the first open
    /// objective, else the nearest enemy in play (a player hunts for what the readout still counts).
    /// </summary>
    private void Pursue(Transform body, Vector3 eye)
    {
        Idle = false;
        var site = GameObject.FindAll<BombAdjuster>().FirstOrDefault();
        if (site?.level_UI is { ActiveInHierarchy: true } controls)
        {
            Doing = "planting at " + site.GameObject.Name;
            HoldPlant(controls);
            return;
        }
        LetGoOfPlant();
        if (Nearest(body, LivingEnemies().Where(e => InSight(eye, e, SightRange))) is { } seen) { WalkTo(body, seen, "going for an enemy in sight"); return; }
        if (site != null) { WalkTo(body, site.Transform.Position, "walking to " + site.GameObject.Name); return; }
        if (GameObject.FindAll<BombTriggerScript>().FirstOrDefault() is { } detonator)
        {
            if (detonator.bombTriggerUI is { ActiveInHierarchy: true } button)
            {
                Doing = "detonating";
                game.Tap(button.GetComponent<Button>()!);
            }
            else WalkTo(body, detonator.Transform.Position, "walking to the detonator");
            return;
        }
        if (Nearest(body, GameObject.FindAll<KeyCollectionScript>().Select(k => k.Transform.Position)) is { } key) { WalkTo(body, key, "walking to a key"); return; }
        if (NavigationManager.instance is { } guide && guide.passTargerts < guide.targets.Length)
        {
            WalkTo(body, guide.targets[guide.passTargerts].Position, $"walking to way-point {guide.passTargerts + 1}");
            return;
        }
        if (GameObject.FindAll<DoorOpeningScript>().FirstOrDefault(d => d.allEnemyDie && !d.progressionDone) is { } door) { WalkTo(body, door.Transform.Position, "standing at the door"); return; }
        if (Nearest(body, LivingEnemies()) is { } enemy) { WalkTo(body, enemy, "hunting an enemy"); return; }
        Idle = true;
        Doing = $"waiting with {LevelPlacementManager.FindByTag()?.remainingEnemy} enemies left and none in play";
    }

    private static IEnumerable<Vector3> LivingEnemies() =>
        GameObject.FindAll<AgentHealth>().Where(a => !a.IsDead).Select(a => a.Transform.Position)
            .Concat(GameObject.FindAll<DamageHandler>().Where(d => d is Soldier or BossAIScript && !d.IsDead).Select(d => d.Transform.Position));

    private static Vector3? Nearest(Transform body, IEnumerable<Vector3> places) =>
        places.OrderBy(p => Vector3.DistanceSquared(p, body.Position)).Cast<Vector3?>().FirstOrDefault();

    /// <summary>Moves the body one frame's run along the grid route toward a place.</summary>
    private void WalkTo(Transform body, Vector3 place, string doing)
    {
        Doing = doing;
        if (!Walkable().FindPath(body.Position, place, route)) { Doing = doing + " (no route)"; return; }
        var step = Pace * game.Runner.FrameSeconds;
        var at = body.Position;
        foreach (var corner in route.Skip(1))
        {
            var flat = new Vector3(corner.X, at.Y, corner.Z);
            var left = Vector3.Distance(at, flat);
            if (left >= step)
            {
                at += (flat - at) / left * step;
                break;
            }
            at = flat;
            step -= left;
        }
        body.Position = at;
    }

    /// <summary>
    /// The mission's walking grid less the cells a solid object stands on that the map does not know
    /// of (a fuel tank, a soldier), which the player's body cannot pass.
    /// </summary>
    private NavGrid Walkable()
    {
        var grid = game.World.Navigation.Grid!;
        if (walkableFrom == grid) return walkable!;
        walkable = new NavGrid(grid.Width, grid.Height, grid.CellSize, grid.Origin);
        for (var z = 0; z < grid.Height; z++)
            for (var x = 0; x < grid.Width; x++)
                walkable.SetWalkable(x, z, grid.IsWalkable(x, z) && !Occupied(grid.CellCenter(x, z)));
        walkableFrom = grid;
        return walkable;
    }

    private static bool Occupied(Vector3 cellCentre) =>
        Physics.OverlapSphere(cellCentre + new Vector3(0, 1f, 0), 0.5f, SightBlockers)
            .Any(c => c.GameObject.Tag != LocalPlayer.PlayerTag && c is not CharacterMotor);

    private void HoldPlant(GameObject controls)
    {
        if (planting) return;
        var button = controls.GetComponentInChildren<Button>()!.GetComponent<RectTransform>()!;
        game.World.Input.Scripted.PressPointer(PlantThumb, game.World.Ui.ScreenPointOf(button));
        planting = true;
    }

    private void LetGoOfPlant()
    {
        if (!planting) return;
        game.World.Input.Scripted.ReleasePointer(PlantThumb);
        planting = false;
    }
}
