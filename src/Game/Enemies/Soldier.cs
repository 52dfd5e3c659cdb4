using TriFront.Engine;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>
/// The game's simple enemy: chases the player it can reach, stands and shoots when it sees the player
/// close enough, and dies in place. Its shots come from its shooting animation. Not counted among the
/// mission's remaining enemies.
/// </summary>
public sealed class Soldier : ShootingEnemy
{
    /// <summary>The eye point sight is tested from.</summary>
    public Transform? head;

    /// <summary>Whether the first thing on the line from a point to the target belongs to the object tagged "Player".</summary>
    public static bool InLineOfSight(System.Numerics.Vector3 from, Transform target)
    {
        if (!Physics.Linecast(from, target.Position, out var hit)) return false;
        var root = hit.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.GameObject.Tag == "Player";
    }

    protected override void Update()
    {
        var visible = InLineOfSight(head!.Position, Player!.Transform);
        FacePlayer();
        if (!_navMeshAgent!.Enabled) return;
        _navMeshAgent.StoppingDistance = StopDistance;
        var d = System.Numerics.Vector3.Distance(Player.Transform.Position, Transform.Position);
        var shoot = false;
        if (d < FollowDistance)
        {
            var r = Rng.Ai.Value;
            shoot = r > 1f - AttackProbability && visible && d < AttackDistance;
            _navMeshAgent.SetDestination(Player.Transform.Position);
            if (shoot) _navMeshAgent.SetDestination(Transform.Position);
        }
        else _navMeshAgent.SetDestination(Transform.Position);
        _animator!.SetBool("Shoot", shoot);
        _animator.SetBool("Run", d < FollowDistance);
    }

    /// <summary>Turns about the vertical axis only: a player above or below must not tip the soldier over.</summary>
    private void FacePlayer()
    {
        var to = Player!.Transform.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f) Transform.LookAt(Transform.Position + to);
    }

    /// <summary>The "Die" message: death sound, stop in place, death animation; the body stays.</summary>
    public void Die()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy) return;
        EnemyShot.PlayDeath(source, deathSound);
        _navMeshAgent!.Enabled = false;
        _animator!.SetBool("IsFollow", false);
        _animator.SetBool("Attack", false);
        _animator.SetTrigger("Die");
        GameObject.Destroy(GetComponent<SurfaceIdentifier>());
    }

}
