using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Game.Enemies;

/// <summary>The agent's weapon drop at death: the gun falls free, and body and gun leave the enemy layer.</summary>
public sealed class EnemyController : Component
{
    /// <summary>The weapon held in the agent's hand; it has a rigid body.</summary>
    public GameObject? enemyWeapon;

    /// <summary>Seconds a dropped weapon lies before it is removed.</summary>
    public int WeaponDestroyerTime = 60;

    /// <summary>Root of the agent's visible body.</summary>
    public GameObject? Enemy;

    /// <summary>The weapon whose box collider is switched on when dropped (normally <see cref="enemyWeapon"/>).</summary>
    public GameObject? Weapon;

    /// <summary>Lets the weapon fall from the hand and moves body and weapon to layer 0.</summary>
    public void DropEnemyGun()
    {
        Weapon!.GetComponent<BoxCollider>()!.Enabled = true;
        enemyWeapon!.GetComponent<Rigidbody>()!.IsKinematic = false;
        enemyWeapon.Transform.SetParent(null, keepWorldPose: true);
        DestroyEnemyWeapon();
        ChangeLayers(Enemy!, 0);
        ChangeLayers(Weapon, 0);
    }

    /// <summary>Removes the dropped weapon after <see cref="WeaponDestroyerTime"/> seconds.</summary>
    public void DestroyEnemyWeapon() => GameObject.Destroy(enemyWeapon, WeaponDestroyerTime);

    /// <summary>Puts an object and everything below it on a layer.</summary>
    public void ChangeLayers(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children.ToArray()) ChangeLayers(child.GameObject, layer);
    }
}
