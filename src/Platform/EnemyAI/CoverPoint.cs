using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Platform.EnemyAI;

/// <summary>A spot beside low cover where one agent can duck; the cover lies along <see cref="Direction"/>.</summary>
public sealed class CoverPoint : Component
{
    // Per world: worlds on several threads each keep their own.
    internal static List<CoverPoint> Listed => Engine.World.Current.Services.Get<Engine.WorldList<CoverPoint>>();

    /// <summary>Unit vector on the floor plane from the spot toward the cover that shields it.</summary>
    public Vector3 Direction = -Vector3.UnitZ;

    /// <summary>The agent that holds this spot, or null when it is free.</summary>
    public AgentAI? Holder { get; internal set; }

    /// <summary>Cover points of the running mission (active ones only).</summary>
    public static IReadOnlyList<CoverPoint> Active => Listed;

    /// <summary>Whether ducking here hides from a threat at this position.</summary>
    public bool Shields(Vector3 threat) => ShieldsAt(Transform.Position, threat);

    /// <summary>Whether ducking here hides from a threat, given where the spot is now.</summary>
    internal bool ShieldsAt(Vector3 spot, Vector3 threat)
    {
        var toThreat = threat - spot;
        toThreat.Y = 0;
        return toThreat.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(toThreat), Direction) > 0.5f;
    }

    /// <summary>Whether the spot is free for this agent.</summary>
    public bool IsFreeFor(AgentAI agent) => Holder == null || Holder == agent || Holder.IsKilled || Holder.IsDestroyed;

    protected override void OnEnable() => Listed.Add(this);

    protected override void OnDisable()
    {
        Listed.Remove(this);
        Holder = null;
    }
}
