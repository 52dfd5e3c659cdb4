/*
 * Checks the ways to change weapon: quick buttons, next and previous, the weapon wheel and the
 * scroller. Saved settings passed to MissionPlayer decide which weapons are bought and which is in
 * hand at the start; the tests then tap a control, give the change time to finish and read InHand.
 * The index wID is checked apart from the weapon in hand, since the two can differ. Side effects
 * are covered too: fire mode, paused time, crosshair, scroller icons and a change that is
 * interrupted.
 */
using TriFront.Engine.UI;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;

namespace TriFront.Game.Tests.Combat;

public class WeaponSwitchingTests
{
    [Fact]
    public void A_first_start_begins_with_the_pistol_and_the_quick_buttons_give_pistol_and_shotgun()
    {
        var player = new MissionPlayer();
        Assert.Equal("2Pistol", player.InHand);

        player.Tap("btnWeapon2");
        Assert.Equal("3Shotgun", player.InHand);
        player.Tap("btnWeapon1");
        Assert.Equal("2Pistol", player.InHand);
        Assert.Equal(1, player.Switching.wID);
    }

    /// <summary>
    /// Indexes 4 and 7 are bought here and 0 to 2 need no flag. Next from 2 therefore passes over 3
    /// and lands on 4, and previous from 4 goes back to 2. At 0 and 7 there is nothing further, so
    /// the index stays.
    /// </summary>
    [Theory]
    [InlineData(7, "btnNext", 7, "7GatlingGun")]
    [InlineData(0, "btnPrev", 0, "1Knife")]
    [InlineData(2, "btnNext", 4, "6AssaultRifle")]
    [InlineData(4, "btnPrev", 2, "3Shotgun")]
    public void Next_and_previous_step_over_weapons_not_bought_and_stop_at_the_ends(int start, string control, int expectedIndex, string expectedWeapon)
    {
        var player = new MissionPlayer(p =>
        {
            // EW holds the index of the weapon the mission starts with.
            p.SetInt("EW", start);
            p.SetInt("isAK47", 1);
            p.SetInt("isGatling", 1);
        });
        player.Tap(control);
        player.Game.Seconds(0.5f);

        Assert.Equal(expectedIndex, player.Switching.wID);
        Assert.Equal(expectedWeapon, player.InHand);
    }

    /// <summary>
    /// With nothing bought above 5, next runs the index on to 7 while the gun in hand stays the
    /// same. Code that reads wID must not take it for the weapon in hand; previous brings the index
    /// back to 5.
    /// </summary>
    [Fact]
    public void Next_from_the_last_bought_weapon_keeps_it_and_previous_comes_back_to_it()
    {
        var player = new MissionPlayer(p =>
        {
            p.SetInt("EW", 5);
            p.SetInt("isAdShotGun", 1);
        });
        player.Tap("btnNext");
        Assert.Equal(7, player.Switching.wID);
        Assert.Equal("9AdvancedShotgun", player.InHand);

        player.Tap("btnPrev");
        Assert.Equal(5, player.Switching.wID);
        Assert.Equal("9AdvancedShotgun", player.InHand);
    }

    [Fact]
    public void The_sniper_on_a_quick_button_forces_tap_fire_and_switching_away_keeps_it()
    {
        var player = new MissionPlayer(p =>
        {
            p.SetInt("isAutoFire", 1);
            p.SetString("weaponOne", "8AssaultSniper");
        });
        // Having the sniper on the button is enough: tap-fire is in force before the button is
        // tapped.
        Assert.False(player.Level.isAutoFiring, "the mission stayed in auto-fire with the sniper on the first quick button");
        Assert.True(player.Shown("btnFire"), "the fire button is hidden in tap-fire mode");

        player.Tap("btnWeapon1");
        Assert.Equal("8AssaultSniper", player.InHand);
        player.Tap("btnNext");
        Assert.False(player.Level.isAutoFiring, "switching away from the sniper brought auto-fire back");
    }

    [Fact]
    public void The_sniper_in_hand_at_start_switches_auto_fire_to_tap_fire()
    {
        var player = new MissionPlayer(p =>
        {
            p.SetInt("isAutoFire", 1);
            // The hook puts the sniper into slot 2 before the mission starts, and EW then picks
            // that slot. Doing it after the start would be too late, as the opening weapon would
            // already be chosen.
            p.SetInt("EW", 2);
        }, beforeStart: () => TriFront.Engine.Core.GameObject.FindAll<TriFront.Game.Combat.SwtichingWeaponsScript>(includeInactive: true).Single().weaponsID[2] = "8AssaultSniper");

        Assert.Equal("8AssaultSniper", player.InHand);
        Assert.False(player.Level.isAutoFiring, "a mission starting with the sniper fires on its own");
        Assert.True(player.Shown("btnFire"), "the fire button is hidden with the sniper in hand");
    }

    [Fact]
    public void The_weapon_wheel_pauses_until_a_slot_is_picked_and_brings_that_weapon_half_a_second_later()
    {
        var player = new MissionPlayer();
        player.Tap("btnWeaponWheel");
        // Frames go on running while the time scale is 0, so a wheel that closed on a timer of its
        // own would show up here.
        player.Game.Seconds(3f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(player.Shown("WeaponWheel"), "the wheel closed on its own");

        player.Tap("Slot8");
        Assert.Equal(1f, Time.TimeScale);
        // Picking a slot restarts time at once, but the old weapon stays in hand until the delayed
        // change has run.
        Assert.Equal("2Pistol", player.InHand);
        player.Game.Seconds(0.6f);
        Assert.Equal("8AssaultSniper", player.InHand);
        // Mode 1 is auto-fire: picked from the wheel, the sniper leaves it on, unlike the sniper
        // on a quick button.
        Assert.Equal(1, player.Level.modeType);
    }

    [Fact]
    public void The_weapon_wheel_closes_without_a_change_and_keeps_weapons_not_bought_out_of_reach()
    {
        var player = new MissionPlayer();
        player.Tap("btnWeaponWheel");
        // No ownership flag is set, so this slot must ignore the tap and leave the wheel open.
        player.Tap("Slot6");
        Assert.True(player.Shown("WeaponWheel"), "a weapon not bought could be picked on the wheel");

        player.Tap("BtnCloseWheel");
        Assert.False(player.Shown("WeaponWheel"), "the wheel's close button left it open");
        Assert.Equal(1f, Time.TimeScale);
        // Longer than the wheel's half-second delay, so a change queued by the refused tap would
        // have arrived by now.
        player.Game.Seconds(0.6f);
        Assert.Equal("2Pistol", player.InHand);
    }

    [Fact]
    public void A_tap_on_the_scroller_toggles_between_two_weapons_and_the_knife_hides_the_crosshair()
    {
        var player = new MissionPlayer();
        var crosshair = TriFront.Engine.Core.GameObject.Find("CrossHair")!.GetComponent<MeshRenderer>()!;
        player.TapSurface("WeaponScroller");
        player.Game.Seconds(0.5f);
        Assert.Equal("3Shotgun", player.InHand);
        player.TapSurface("WeaponScroller");
        player.Game.Seconds(0.5f);
        Assert.Equal("2Pistol", player.InHand);

        // Previous from the pistol at index 1 gives the knife at index 0.
        player.Tap("btnPrev");
        player.Game.Seconds(0.5f);
        Assert.Equal("1Knife", player.InHand);
        Assert.False(crosshair.Enabled, "the crosshair shows with the knife in hand");
        player.Tap("btnWeapon1");
        player.Game.Seconds(0.5f);
        Assert.True(crosshair.Enabled, "the crosshair stayed hidden after the knife");
    }

    [Fact]
    public void The_scroller_shows_no_icon_beyond_its_strip_even_with_every_weapon_bought()
    {
        var player = new MissionPlayer(p =>
        {
            foreach (var flag in new[] { "isMp5", "isAK47", "isAdShotGun", "isHMG", "isGatling" }) p.SetInt(flag, 1);
        });
        player.Game.Seconds(0.5f);
        var strip = player.Game.Find("WeaponScroller").GetComponent<RectTransform>()!.ScreenRect;
        // The search also returns the scroller's own image, which is the strip itself and not an
        // icon.
        var icons = player.Game.Find("WeaponScroller").GetComponentsInChildren<Image>().Where(i => i.GameObject.Name != "WeaponScroller").ToList();
        // Assert.All passes on an empty list, so this makes sure there are icons to check.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon =>
        {
            var rect = icon.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.XMin >= strip.XMin && rect.XMax <= strip.XMax, $"the icon of '{icon.GameObject.Name}' spills over the scroller's strip onto the controls beside it");
        });
    }

    [Fact]
    public void Hiding_the_player_while_a_weapon_is_drawn_still_ends_the_change()
    {
        var range = new MissionPlayer();
        var (body, hub) = (range.Body, range.Hub);
        hub.NextWeapon.Try();
        Assert.True(hub.SetWeapon.Active);
        // The player is switched off in the middle of the change, which cuts off whatever would
        // have finished it in the normal way.
        body.SetActive(false);
        range.Game.Seconds(1f);
        body.SetActive(true);
        // A change left open forbids reloading for the rest of the mission.
        Assert.False(hub.SetWeapon.Active, "the weapon change never ended after the player was hidden");
    }
}
