using TriFront.Engine.Core;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// Leads a squad: sits beside the captain's AI script. Members follow the captain while idle, and a
/// member that finds the enemy brings the whole squad into the fight.
/// </summary>
public sealed class SquadCaptain : Component
{
    // Per world: worlds on several threads each keep their own.
    private static List<SquadCaptain> Listed => Engine.World.Current.Services.Get<Engine.WorldList<SquadCaptain>>();

    /// <summary>The squad's members (the captain's own script need not be listed).</summary>
    public List<AgentAI> Members = new();

    /// <summary>The captain's own AI script.</summary>
    public AgentAI? Leader => GetComponent<AgentAI>();

    /// <summary>The squad an agent belongs to, as captain or member; null when it has none.</summary>
    public static SquadCaptain? Of(AgentAI agent)
    {
        foreach (var squad in Listed)
            if (squad.Leader == agent || squad.Members.Contains(agent)) return squad;
        return null;
    }

    /// <summary>The living agents of the squad, captain first.</summary>
    public IEnumerable<AgentAI> Living()
    {
        if (Leader is { IsKilled: false } leader) yield return leader;
        foreach (var member in Members)
            if (member != null && !member.IsKilled && !member.IsDestroyed && member != Leader) yield return member;
    }

    /// <summary>Where a member stands while following the captain: its index picks a place in a loose wedge.</summary>
    public int SlotOf(AgentAI member) => Members.IndexOf(member);

    protected override void OnEnable() => Listed.Add(this);

    protected override void OnDisable() => Listed.Remove(this);
}
