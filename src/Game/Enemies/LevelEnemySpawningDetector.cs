using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Game.Enemies;

/// <summary>A trigger volume that brings a group of enemies into play the first time the player walks in.</summary>
public sealed class LevelEnemySpawningDetector : Component
{
    /// <summary>The group of enemies or generators released.</summary>
    public GameObject? enemies;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        if (!enemies!.ActiveSelf) enemies.SetActive(true);
        GameObject.Destroy(GameObject);
    }
}
