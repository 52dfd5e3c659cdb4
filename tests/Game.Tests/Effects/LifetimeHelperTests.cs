/*
 * Checks the small components that switch off, remove or fade their object after a time, and the
 * clean-up of spawned blood and explosions. Place builds an object with one such helper and sets
 * its fields; the test then runs game time to just before and just after the deadline and looks at
 * ActiveSelf, IsDestroyed or the light's intensity. Time in these helpers is game time, so a time
 * scale of 0 must hold them still.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Game.Effects;

namespace TriFront.Game.Tests.Effects;

public class LifetimeHelperTests
{
    /// <summary>
    /// Makes the object and sets its fields within one Construct call, so the helper has its times
    /// before the test runs a frame. The callback has to run before Construct returns, since that
    /// is where the returned helper is assigned.
    /// </summary>
    private static T Place<T>(GameKit game, string name, Action<T> setUp) where T : Component, new()
    {
        T helper = null!;
        game.World.Construct(null, () =>
        {
            helper = new GameObject(name).AddComponent<T>();
            setUp(helper);
        });
        return helper;
    }

    [Fact]
    public void An_auto_disabler_switched_off_early_and_on_again_waits_its_full_time_again()
    {
        var game = new GameKit();
        var hint = Place<AutoDisabler>(game, "Hint", h => h.time = 2f).GameObject;
        game.Seconds(1f);
        hint.SetActive(false);
        hint.SetActive(true);
        // 2.9 s have now passed since the hint was first shown, so a timer that was not restarted
        // would have ended it. The next 0.2 s bring the new count to 2.1 s.
        game.Seconds(1.9f);
        Assert.True(hint.ActiveSelf, "the hint went away before a full 2 s after it was shown again");
        game.Seconds(0.2f);
        Assert.False(hint.ActiveSelf, "the hint stayed on past its 2 s");
    }

    [Fact]
    public void An_object_disabler_removes_its_object_or_only_switches_it_off_each_time_it_is_shown()
    {
        var game = new GameKit();
        var removed = Place<ObjectDisabler>(game, "PopUp", d => d.disableTime = 1f).GameObject;
        // With isDiable set the object is switched off and kept for reuse; without it, as for the
        // pop-up, it is destroyed.
        var reused = Place<ObjectDisabler>(game, "Banner", d => { d.disableTime = 1f; d.isDiable = true; }).GameObject;
        game.Seconds(1.05f);
        Assert.True(removed.IsDestroyed, "the pop-up was not removed after its time");
        Assert.False(reused.IsDestroyed || reused.ActiveSelf, "the banner should be switched off and kept");

        reused.SetActive(true);
        game.Seconds(0.9f);
        Assert.True(reused.ActiveSelf, "the banner shown again went away early");
        game.Seconds(0.15f);
        Assert.False(reused.ActiveSelf, "the banner shown again was not switched off after its time");
    }

    [Fact]
    public void A_self_destruct_with_no_life_goes_in_its_first_frame_switching_its_object_off_first()
    {
        var game = new GameKit();
        var other = new GameObject("Smoke");
        // The smoke is a separate object: it must be left switched off when its helper's own
        // object is destroyed.
        var self = Place<SelfDestruct>(game, "Spent", s => { s.lifeTime = 0f; s.obj = other; }).GameObject;
        game.Frames(1);
        Assert.True(self.IsDestroyed, "the spent object is still there after its first frame");
        Assert.False(other.ActiveSelf, "the object it looks after was not switched off");
    }

    [Fact]
    public void An_explosion_light_fades_along_its_remaining_life_and_goes_with_it()
    {
        var game = new GameKit();
        var fade = Place<explosion_light>(game, "Flash", l =>
        {
            // The light is added during set-up so that it is there when the helper looks for it.
            l.GameObject.AddComponent<Light>().Intensity = 8f;
            l.lifeTime = 3f;
        });
        game.Seconds(1f);
        // The fade is steeper than a straight line, which would leave about 5.3 of 8 after one of
        // three seconds. The two ranges lie around the seconds still to live: 2 here and 0.5 after
        // 2.5 s.
        Assert.InRange(fade.explosionLight!.Intensity, 1.8f, 2.4f);
        game.Seconds(1.5f);
        Assert.InRange(fade.explosionLight.Intensity, 0.3f, 0.8f);
        game.Seconds(0.55f);
        Assert.True(fade.GameObject.IsDestroyed, "the explosion light outlived its life");
    }

    [Fact]
    public void While_the_game_is_paused_no_timed_helper_moves_on()
    {
        var game = new GameKit();
        var auto = Place<AutoDisabler>(game, "Auto", h => h.time = 1f).GameObject;
        var disabler = Place<ObjectDisabler>(game, "Disabler", d => { d.disableTime = 1f; d.isDiable = true; }).GameObject;
        var self = Place<SelfDestruct>(game, "Self", s => s.lifeTime = 1f).GameObject;
        // This helper and the blood one get no time here and run on their own defaults, which must
        // end within the last wait of the test.
        var later = Place<destroy>(game, "Later", _ => { }).GameObject;
        var blood = Place<cfxBloodParticleDestroyer>(game, "Blood", _ => { }).GameObject;
        var light = Place<explosion_light>(game, "Light", l => { l.GameObject.AddComponent<Light>().Intensity = 5f; l.lifeTime = 1f; });
        // One frame lets the helpers start before the pause, and gives the light an intensity to
        // compare with.
        game.Frames(1);
        var intensity = light.explosionLight!.Intensity;

        Time.TimeScale = 0f;
        // Far longer than the one-second lives set above, so a timer that ignored the time scale
        // would have run out.
        game.Seconds(20f);
        Assert.True(auto.ActiveSelf && disabler.ActiveSelf, "a switch-off timer ran while paused");
        Assert.False(self.IsDestroyed || later.IsDestroyed || blood.IsDestroyed || light.IsDestroyed, "a removal timer ran while paused");
        Assert.Equal(intensity, light.explosionLight.Intensity);

        // The time scale is static, so it has to go back to 1 for the timers to run on.
        Time.TimeScale = 1f;
        game.Seconds(10.1f);
        Assert.False(auto.ActiveSelf || disabler.ActiveSelf, "the switch-off timers did not run on after the pause");
        Assert.True(self.IsDestroyed && later.IsDestroyed && blood.IsDestroyed && light.IsDestroyed, "the removal timers did not run on after the pause");
    }

    [Fact]
    public void Spawned_blood_and_explosions_clean_up_after_themselves()
    {
        var game = new GameKit();
        var blood = GameEffects.SpawnBlood(Vector3.Zero, Vector3.UnitY);
        var boom = GameEffects.SpawnExplosion(new Vector3(5, 0, 0), 2f);
        // Just past the half second a splash may last, and still short of the explosion's end; the
        // second wait then takes the total past ExplosionSeconds.
        game.Seconds(0.55f);
        Assert.True(blood.IsDestroyed, "a blood splash outlived half a second");
        Assert.False(boom.IsDestroyed, "the explosion vanished early");
        game.Seconds(GameEffects.ExplosionSeconds);
        Assert.True(boom.IsDestroyed, "the explosion stayed in the scene");
    }
}
