using TriFront.Engine.Core;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>Hands a squad captain its member list on creation (the same list, not a copy).</summary>
public sealed class SquadMemberSetter : Component
{
    public SquadCaptain? captain;
    public List<AgentAI> squadMembers = new();

    protected override void Awake() => captain!.Members = squadMembers;
}
