using TriFront.Game.Mission;

namespace TriFront.Game.Tests.Combat;

/// <summary>What a quick-equip button does to the zoom button and the fire mode, by the weapon it brings.</summary>
public class QuickEquipRuleTests
{
    [Theory]
    [InlineData("8AssaultSniper", true, true)]
    [InlineData("11GrenadeLauncherGun123", false, false)]
    [InlineData("7GatlingGun", false, false)]
    [InlineData("3Shotgun", true, false)]
    public void Quick_equipping_a_weapon_sets_the_zoom_button_and_the_fire_mode_by_its_record(string weapon, bool zoomButtonShown, bool tapFire)
    {
        // Auto-fire on, as on a first run; the second quick-equip slot holds the weapon under test.
        var player = new MissionPlayer(p =>
        {
            p.SetInt("isAutoFire", 1);
            p.SetInt("isGatling", 1);
            p.SetString("weaponTwo", weapon);
        });
        Assert.True(player.Level.modeType == 1, "the mission did not start in auto-fire");

        player.Tap(HudControlNames.SecondWeapon);
        player.Game.RunUntil(() => player.InHand == weapon, 2f, $"{weapon} in hand");

        Assert.True(zoomButtonShown == player.Shown("btnFocus"), $"with {weapon} quick-equipped the zoom button {(zoomButtonShown ? "hid" : "showed")}");
        Assert.True(tapFire == (player.Level.modeType == 0), $"quick-equipping {weapon} {(tapFire ? "kept auto-fire" : "switched to tap-fire")}");
    }
}
