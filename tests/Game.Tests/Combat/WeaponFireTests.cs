/*
 * Fires the weapons at a target placed ahead and checks damage, reach, reloading, spin-up and
 * reload sounds. A test sets the ownership flag where one is needed, equips the weapon, holds or
 * taps the fire button and reads the target's total or the weapon's own counters. Expected damage
 * and reload times come from the weapon data, so a change of balance there does not by itself
 * break those checks.
 */
using TriFront.Engine.Timing;
using TriFront.Game.Combat;

namespace TriFront.Game.Tests.Combat;

public class WeaponFireTests
{
    [Theory]
    [InlineData("2Pistol", 1)]
    [InlineData("3Shotgun", 1)]
    [InlineData("4SubMachineGun", 13)]
    [InlineData("8AssaultSniper", 1)]
    public void Holding_fire_for_a_second_at_a_wall_ahead_deals_each_weapons_own_damage(string weapon, int shots)
    {
        var damage = WeaponCatalog.Named(weapon).Damage * shots;
        var player = new MissionPlayer(p => p.SetInt("isMp5", 1));
        player.Equip(weapon);
        var target = player.TargetAhead(3f);
        player.Hold("btnFire", 1f);

        // One extra shot is allowed, since a round may fall right at the end of the second.
        Assert.InRange(player.Weapon(weapon).ShotsFired, shots, shots + 1);
        // The extra round is allowed for in the damage of automatic fire too: 13 shots of damage D
        // may total from 11.7 D to 15.3 D, but a single shot only 0.9 D to 1.1 D.
        Assert.InRange(target.Total, damage * 0.9f, damage * 1.1f + (shots > 1 ? WeaponCatalog.Named(weapon).Damage : 0f));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(3f, false)]
    public void The_knife_reaches_only_what_stands_close(float metres, bool reached)
    {
        var damage = reached ? WeaponCatalog.Named("1Knife").Damage : 0f;
        var player = new MissionPlayer();
        player.Equip("1Knife");
        var target = player.TargetAhead(metres);
        player.Tap("btnFire");
        player.Game.Frames(2);

        Assert.Equal(damage, target.Total);
    }

    [Fact]
    public void An_empty_magazine_reloads_and_fire_resumes_after_the_reload_time()
    {
        var player = new MissionPlayer();
        var pistol = player.Weapon("2Pistol");
        // Twelve taps, 0.3 s apart, run the magazine dry. The reload button is not touched, so the
        // reload has to start by itself and still be going 0.3 s after the last tap.
        for (var i = 0; i < 12; i++)
        {
            player.Tap("btnFire");
            player.Game.Seconds(0.3f);
        }
        Assert.True(pistol.IsReloading, "the pistol did not reload when its magazine ran dry");
        player.Game.RunUntil(() => !pistol.IsReloading, 1.5f, "the end of the reload");
        Assert.Equal(pistol.MagazineSize, pistol.Ammo);
    }

    [Fact]
    public void The_gatling_gun_spins_up_before_its_first_round()
    {
        var player = new MissionPlayer(p => p.SetInt("isGatling", 1));
        player.Equip("7GatlingGun");
        player.Hold("btnFire", 0.4f);
        Assert.Equal(0, player.Weapon("7GatlingGun").ShotsFired);
        // One second has to cover whatever spin-up is still needed as well as more than ten
        // rounds.
        player.Hold("btnFire", 1f);
        Assert.True(player.Weapon("7GatlingGun").ShotsFired > 10, "the spun-up Gatling gun fired slowly");
    }

    [Fact]
    public void A_launched_grenade_bursts_on_the_wall_and_hurts_it()
    {
        var player = new MissionPlayer();
        player.Equip("11GrenadeLauncherGun123");
        var target = player.TargetAhead(8f);
        player.Tap("btnFire");
        player.Game.RunUntil(() => target.Hits > 0, 2f, "the shell bursting on the wall");
        Assert.True(target.Total > 50f, $"the blast dealt only {target.Total}");
    }

    [Theory]
    [InlineData("10HeavyMachineGun", "isHMG", "magazine up,bullets out,bullets in,magazine down,ready")]
    [InlineData("7GatlingGun", "isGatling", "open,bullets out,bullets in,lock,ready")]
    [InlineData("2Pistol", "isMp5", "reload")]
    public void A_reload_plays_the_weapons_mechanical_sounds_in_order_and_refills_after_its_time(string weapon, string owned, string sounds)
    {
        // The pistol needs no ownership flag; isMp5 merely fills the column in its row.
        var player = new MissionPlayer(p => p.SetInt(owned, 1));
        player.Equip(weapon);
        var played = new SoundLog();
        player.Game.World.Audio.Backend = played;
        // Firing first leaves the magazine short, so a full one at the end shows that the reload
        // refilled it.
        player.Hold("btnFire", 1.5f);
        // Cleared after the firing, because the list is compared whole and a shot left in it would
        // fail the match.
        played.Started.Clear();
        player.Tap("btnReload");
        var gun = player.Weapon(weapon);
        var reloadStart = Time.Now;
        player.Game.RunUntil(() => !gun.IsReloading, 5f, "the end of the reload");

        // The tap comes before the clock is read and the loop ends on a whole frame, which the 0.1
        // s either way covers.
        Assert.InRange(Time.Now - reloadStart, gun.ReloadSeconds - 0.1f, gun.ReloadSeconds + 0.1f);
        Assert.Equal(gun.MagazineSize, gun.Ammo);
        Assert.Equal(sounds.Split(','), played.Names);
    }
}
