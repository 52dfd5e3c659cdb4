using TriFront.Engine.Core;

namespace TriFront.Game.Enemies;

/// <summary>Removes an enemy bullet object half a second after its first frame.</summary>
public sealed class EnemyBulletAIDestroyer : Component
{
    protected override void Start() => GameObject.Destroy(GameObject, 0.5f);
}
