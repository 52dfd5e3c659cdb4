using TriFront.Engine.Core;

namespace TriFront.Game.Tests.Combat;

/// <summary>Receives "Damage" messages like an enemy's hit box and adds them up.</summary>
public sealed class DamageLog : Component
{
    public float Total { get; private set; }
    public int Hits { get; private set; }

    public void Damage(float amount)
    {
        Total += amount;
        Hits++;
    }
}
