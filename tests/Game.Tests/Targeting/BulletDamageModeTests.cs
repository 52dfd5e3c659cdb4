/*
 * Fires one bullet at a time, in a chosen damage mode, at an agent or a soldier and compares the
 * health lost with the bullet's damage. Agent and Soldier each return a body collider and a
 * function that reads the current health, so the theory treats both enemies alike. Bullet spawns a
 * copy of the bullet used by the weapon in hand and sets its mode before the shot.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Targeting;

public class BulletDamageModeTests
{
    /// <summary>
    /// The bullet's damage mode picks the route: the message reaches an agent's hit box, the damage
    /// handler is a soldier's; with both routes on, a hit still counts once.
    /// </summary>
    [Theory]
    [InlineData('e', 0, false)]
    [InlineData('e', 1, false)]
    [InlineData('e', 2, true)]
    [InlineData('e', 3, true)]
    [InlineData('s', 0, false)]
    [InlineData('s', 1, true)]
    [InlineData('s', 3, true)]
    public void A_body_hit_takes_the_weapons_damage_once_by_the_route_its_mode_opens(char enemy, int mode, bool hurts)
    {
        var range = new TargetRange($"#####\n#...#\n#.{enemy}.#\n#...#\n#.P.#\n#####");
        var (body, health) = enemy == 'e' ? Agent(range) : Soldier(range);
        var bullet = Bullet(range, mode);
        var before = health();

        var eye = range.View.Transform.Position;
        bullet.Shoot(eye, body.Bounds.Center - eye, 100f, eye);
        range.Game.Frames(3);

        Assert.True(bullet.Hit.Collider == body, $"the bullet hit {bullet.Hit.Collider?.GameObject.Name} rather than the body");
        // The comparison is exact, so damage counted twice in mode 3 fails just as surely as
        // damage that never arrives.
        var expected = hurts ? bullet.Damage : 0f;
        Assert.True(before - health() == expected, $"mode {mode} took {before - health()} from the {(enemy == 'e' ? "agent" : "soldier")}, not {expected}");
    }

    private static HitscanBullet Bullet(TargetRange range, int mode)
    {
        var template = ((HitscanWeapon)range.InHand).Bullet!;
        var eye = range.View.Transform.Position;
        var bullet = ObjectPool.Spawn(template.GameObject, eye, Quaternion.Identity).GetComponent<HitscanBullet>()!;
        // The mode is set on the spawned bullet, leaving the weapon's template as it was.
        bullet.DamageMode = mode;
        return bullet;
    }

    private static (Collider Body, Func<float> Health) Agent(TargetRange range)
    {
        var agent = range.SleepingAgent(health: 10_000f);
        // A factor of 1 picks a hit box that does not scale the damage, so the loss can equal
        // bullet.Damage.
        var body = agent.GetComponentsInChildren<HitBox>().First(h => h.GameObject.Tag == "HitBox" && h.Factor == 1f).GetComponent<Collider>()!;
        var health = agent.GetComponent<AgentHealth>()!;
        return (body, () => health.Health);
    }

    private static (Collider Body, Func<float> Health) Soldier(TargetRange range)
    {
        var soldier = GameObject.FindAll<Soldier>().Single();
        // With the soldier and its navigation switched off, it stays where the shot is aimed.
        soldier.Enabled = false;
        soldier.GetComponent<NavAgent>()!.Enabled = false;
        var body = soldier.GetComponentsInChildren<Collider>().First(c => c.Enabled && c.GameObject.Tag != "Head");
        return (body, () => soldier.CurrentHealth);
    }
}
