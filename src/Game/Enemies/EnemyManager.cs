using TriFront.Engine;
using TriFront.Engine.Core;

namespace TriFront.Game.Enemies;

/// <summary>Holds enemy templates.</summary>
public sealed class EnemyManager : Component
{
    public GameObject[] Enemies = [];

    /// <summary>One of <see cref="Enemies"/>, chosen uniformly at random.</summary>
    public GameObject GetEnemy() => Enemies[Rng.Ai.Range(0, Enemies.Length)];
}
