using TriFront.Engine.Core;

namespace TriFront.Game.Enemies;

/// <summary>Marks an enemy body whose material can be swapped; it has no behaviour of its own.</summary>
public sealed class EnemyMaterialController : Component
{
}
