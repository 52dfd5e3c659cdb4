using TriFront.Engine.Core;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>
/// Leaves no counted enemy behind a trigger the player never met: once every counted enemy in play is
/// dead and the mission still waits for some, the groups that triggers still hold are released.
/// Groups held for a planted bomb count as held but wait for their bomb, which the mission needs anyway.
/// </summary>
public sealed class HeldGroupRelease : Component
{
    /// <summary>Groups a spawn trigger holds back; released here when nothing else is left to fight.</summary>
    public GameObject[] triggerGroups = [];

    /// <summary>Groups a planted bomb releases: counted as held, never released here.</summary>
    public GameObject[] plantGroups = [];

    private (GameObject Group, int Counted)[] held = [];
    private LevelPlacementManager? placement;

    protected override void Start()
    {
        held = triggerGroups.Concat(plantGroups).Distinct().Select(g => (g, CountedIn(g))).ToArray();
        placement = LevelPlacementManager.FindByTag();
    }

    protected override void Update()
    {
        if (placement is not { remainingEnemy: > 0 } || placement.remainingEnemy > CountedStillHeld()) return;
        foreach (var group in triggerGroups)
            if (!group.ActiveSelf) group.SetActive(true);
    }

    private int CountedStillHeld()
    {
        var count = 0;
        foreach (var (group, counted) in held)
            if (!group.ActiveSelf) count += counted;
        return count;
    }

    /// <summary>The enemies of a held group whose death counts: one per generator, one per placed agent or robot.</summary>
    private static int CountedIn(GameObject group) =>
        group.GetComponentsInChildren<EnemyGenerator>(includeInactive: true).Count()
        + group.GetComponentsInChildren<AgentHealth>(includeInactive: true).Count();
}
