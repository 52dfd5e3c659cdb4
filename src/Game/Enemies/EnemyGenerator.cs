using System.Collections;
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>
/// A spawn point of one tactical agent: from its first frame it waits <see cref="spawnTime"/> seconds
/// of game time, then copies <see cref="enemyPrefab"/> once and sets the copy's health, AI type and
/// idle behaviour before the copy's own first frame.
/// </summary>
public sealed class EnemyGenerator : Component
{
    public GameObject? enemyPrefab;

    /// <summary>Health given to the copy.</summary>
    public int enemyPower = 10;

    public GameObject? spawnPoint;

    /// <summary>1 makes a tactical agent; any other value a berserker.</summary>
    public int AI_ID = 1;

    /// <summary>1 search, 3 wander, any other value patrol.</summary>
    public int behaviour_ID = 1;

    /// <summary>Seconds of game time from the first frame to the spawn; 0 still waits for the next frame.</summary>
    public float spawnTime;

    /// <summary>Whether the copy's body gets one of the first three <see cref="bodyMaterials"/>.</summary>
    public bool isAssignRandomTexture;

    /// <summary>At least three when <see cref="isAssignRandomTexture"/> is set.</summary>
    public Material[] bodyMaterials = [];

    protected override void Start() => StartCoroutine(SpawnSequence());

    private IEnumerator SpawnSequence()
    {
        yield return Wait.Seconds(spawnTime);
        SpawnEnemyPrefab();
    }

    /// <summary>Copies the template at the spawn point and configures the copy.</summary>
    public void SpawnEnemyPrefab()
    {
        var copy = GameObject.Clone(enemyPrefab!, spawnPoint!.Transform.Position, Quaternion.Identity);
        // Drawn whether or not it is used, so a mission's random sequence does not depend on the option.
        var k = Rng.Cosmetic.Range(0, 3);
        if (isAssignRandomTexture)
            copy.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<MeshRenderer>()!.Material = bodyMaterials[k];
        copy.GetComponent<AgentHealth>()!.Health = enemyPower;
        var ai = copy.GetComponentInChildren<AgentAI>()!;
        ai.AIType = AI_ID == 1 ? AgentAIType.Tactical : AgentAIType.Berserker;
        ai.IdleBehaviour = behaviour_ID switch
        {
            1 => AgentIdleBehaviour.Search,
            3 => AgentIdleBehaviour.Wander,
            _ => AgentIdleBehaviour.Patrol,
        };
    }
}
