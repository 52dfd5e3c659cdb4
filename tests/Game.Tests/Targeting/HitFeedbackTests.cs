/*
 * Fires single bullets at a sleeping agent in a real mission scene and checks what each hit leaves
 * behind: health lost, headshot banner, floating number and blood. Each test builds its own
 * TargetRange, puts the agent to sleep, picks a collider with Part and passes its centre to
 * ShootAt, which also runs the game on so that results can be read at once. The agent must be
 * asleep before aiming, because the aim point is read once and not followed.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Targeting;

public class HitFeedbackTests
{
    /// <summary>One round of the weapon in hand fired from the eye straight at a point.</summary>
    private static HitscanBullet ShootAt(TargetRange range, Vector3 point)
    {
        var template = ((HitscanWeapon)range.InHand).Bullet!;
        var eye = range.View.Transform.Position;
        // The bullet is spawned straight from the weapon's template, so no trigger or fire mode
        // takes part in the shot.
        var bullet = ObjectPool.Spawn(template.GameObject, eye, Quaternion.Identity).GetComponent<HitscanBullet>()!;
        bullet.Shoot(eye, point - eye, 100f, eye);
        // Callers read the hit, the health and the numbers as soon as this returns, so the frames
        // that produce them run here.
        range.Game.Frames(5);
        return bullet;
    }

    /// <summary>
    /// Covers every number in the scene, so Assert.Single on the result also proves that no second
    /// one is up. A label that is not a plain integer makes the parse throw and fails the test.
    /// </summary>
    private static int[] Numbers() => GameObject.FindAll<FloatingText>().Select(t => int.Parse(t.damageText1!.Content)).ToArray();

    [Fact]
    public void A_head_is_hit_once_with_the_banner_and_a_big_number_and_the_next_bullet_passes_through_it()
    {
        var range = new TargetRange(TargetRange.AgentAhead);
        var agent = range.SleepingAgent(health: 10_000f);
        var head = TargetRange.Part(agent, "Head");
        var health = agent.GetComponent<AgentHealth>()!;

        var first = ShootAt(range, head.Bounds.Center);
        Assert.True(first.Hit.Collider == head, $"the first bullet hit {first.Hit.Collider?.GameObject.Name} rather than the head");
        Assert.True(range.Level.headshot!.ActiveSelf, "no headshot banner after a head hit");
        Assert.True(10_000f - health.Health == 100f * head.GetComponent<HitBox>()!.Factor, $"the headshot took {10_000f - health.Health}, not 100 on the head");
        Assert.False(head.Enabled, "the head can still be hit after a headshot");
        var number = Assert.Single(Numbers());
        Assert.InRange(number, 500, 999);

        // The head's collider is now disabled, so this shot along the same line may end on
        // something else or on nothing; either passes.
        var second = ShootAt(range, head.Bounds.Center);
        Assert.True(second.Hit.Collider != head, "the second bullet stopped in a head already shot");
    }

    [Fact]
    public void A_body_hit_bleeds_pops_a_small_number_and_deals_the_weapons_own_damage_even_after_a_headshot()
    {
        var range = new TargetRange(TargetRange.AgentAhead);
        var agent = range.SleepingAgent(health: 10_000f);
        var health = agent.GetComponent<AgentHealth>()!;
        ShootAt(range, TargetRange.Part(agent, "Head").Bounds.Center);
        // The headshot's own number has to be gone by the body shot, or Assert.Single below would
        // find two.
        range.Game.Seconds(1f);

        var before = health.Health;
        var bullet = ShootAt(range, TargetRange.Part(agent, "HitBox").Bounds.Center);
        Assert.True(bullet.Hit.Collider!.GameObject.Tag == "HitBox", "the body shot missed the body");
        // Part picks a body box whose factor is 1, so the expected loss is the template's damage
        // unscaled.
        var weaponDamage = ((HitscanWeapon)range.InHand).Bullet!.Damage;
        Assert.True(before - health.Health == weaponDamage, $"a body hit took {before - health.Health}, not the weapon's {weaponDamage}");
        var number = Assert.Single(Numbers());
        Assert.InRange(number, 30, 249);
        Assert.True(GameObject.FindAll<Game.Effects.cfxBloodParticleDestroyer>().Count == 1, "no blood at a body hit");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_damage_number_rises_and_fades_over_its_life_and_then_goes(int autoFire)
    {
        var range = new TargetRange(TargetRange.AgentAhead, autoFire);
        var agent = range.SleepingAgent(health: 10_000f);
        ShootAt(range, TargetRange.Part(agent, "HitBox").Bounds.Center);
        var popup = GameObject.FindAll<FloatingText>().First();
        var text = popup.damageText1!;
        var (firstY, firstAlpha) = (text.Rect.Center.Y, text.DrawColor.A);
        // 0.7 of the life and then 0.5 more make 1.2 lives, so the first checks fall inside the
        // clip and the last one well past its end.
        range.Game.Seconds(Scenes.Environments.Targeting.HitFeedback.PopupSeconds * 0.7f);
        Assert.True(!popup.IsDestroyed, "the number went before its clip ended");
        Assert.True(text.Rect.Center.Y > firstY + 20f, $"the number did not rise: from {firstY:0} to {text.Rect.Center.Y:0}");
        Assert.True(text.DrawColor.A < firstAlpha * 0.8f, $"the number did not fade: alpha {firstAlpha:0.00} to {text.DrawColor.A:0.00}");
        range.Game.Seconds(Scenes.Environments.Targeting.HitFeedback.PopupSeconds * 0.5f);
        Assert.True(popup.IsDestroyed, "the number stayed on screen after its clip");
    }
}
