using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>
/// A trigger volume that brings a group of enemies into play the first time the player walks in, or
/// comes within <see cref="sightingDistance"/> of the trigger or of one of the group's enemies and can
/// see it, so a player who walks past the volume still meets the group. It goes once its group is in
/// play, whatever released it.
/// </summary>
public sealed class LevelEnemySpawningDetector : Component
{
    /// <summary>Metres within which seeing the trigger or one of its held enemies releases the group; 0 leaves only walking in.</summary>
    public float sightingDistance = 15f;

    /// <summary>The group of enemies or generators released.</summary>
    public GameObject? enemies;

    /// <summary>Height in metres above a spot that the player's eye must see: a standing body's chest.</summary>
    private const float ChestHeight = 1.2f;

    /// <summary>Height in metres of the player's eye when the player has no view camera.</summary>
    private const float EyeHeight = 1.6f;

    /// <summary>What hides a spot from the player: world geometry, not living agents or the first-person weapons.</summary>
    private const int SightBlockers = LayerMask.Default & ~(1 << AgentLayers.Enemy) & ~(1 << FrameworkLayers.WeaponView);

    private Vector3[] watchedSpots = [];
    private LevelHandler? mission;
    private FirstPersonCamera? view;

    protected override void Start()
    {
        watchedSpots = [Transform.Position, .. HeldEnemySpots(enemies!)];
        mission = GetComponentInParent<LevelHandler>();
    }

    protected override void Update()
    {
        if (enemies!.ActiveSelf)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Until the mission has put the player at its start, the player stands anywhere.
        if (mission is { PlayerAssignedPosition: false }) return;
        if (LocalPlayer.Object is { } player && SeesAnySpot(player)) Release();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        Release();
    }

    private void Release()
    {
        if (!enemies!.ActiveSelf) enemies.SetActive(true);
        GameObject.Destroy(GameObject);
    }

    private bool SeesAnySpot(GameObject player)
    {
        // Looked up once: this runs every frame for every trigger still waiting.
        if (view is not { IsDestroyed: false }) view = player.GetComponentInChildren<FirstPersonCamera>();
        var eye = view?.Transform.Position ?? player.Transform.Position + new Vector3(0, EyeHeight, 0);
        foreach (var spot in watchedSpots)
        {
            var chest = spot + new Vector3(0, ChestHeight, 0);
            if (Vector3.DistanceSquared(eye, chest) <= sightingDistance * sightingDistance && !Physics.Linecast(eye, chest, out _, SightBlockers))
                return true;
        }
        return false;
    }

    /// <summary>Where the group's enemies stand while it is held: its generators, agents, soldiers and bosses.</summary>
    private static IEnumerable<Vector3> HeldEnemySpots(GameObject group) =>
        group.GetComponentsInChildren<EnemyGenerator>(includeInactive: true).Select(g => g.Transform.Position)
            .Concat(group.GetComponentsInChildren<AgentHealth>(includeInactive: true).Select(a => a.Transform.Position))
            .Concat(group.GetComponentsInChildren<DamageHandler>(includeInactive: true).Select(d => d.Transform.Position));
}
