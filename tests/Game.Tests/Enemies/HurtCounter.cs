using TriFront.Engine.Core;

namespace TriFront.Game.Tests.Enemies;

/// <summary>Stands in for the player's damage handler: adds up the "Damage" it receives.</summary>
public sealed class HurtCounter : Component
{
    public float Total;
    public int Hits;

    public void Damage(float amount)
    {
        Total += amount;
        Hits++;
    }
}
