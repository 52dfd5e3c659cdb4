/*
 * Checks how the weapon text file is parsed, which faults are rejected and where they are
 * reported. Small records held as constants are joined or altered to make one faulty text per row,
 * and the exception must carry the position and a hint of what was expected. The shipped file is
 * also loaded, to pin the store indexes and ownership keys, and short weapon names are looked up
 * as item names.
 */
using TriFront.Game.Combat;

namespace TriFront.Game.Tests.Combat;

public class WeaponFileTests
{
    private const string Knife = "weapon 1Knife\nindex: 0\nitem: Knife01\nkind: melee\nowned: always\nname: Knife\nname.zh: 匕首\n" +
        "damage: 60\nrange: 1.5\nrate: 80\ndraw: 0.2\nautomatic: no\nmodel: knife\nsound: swish\nicon: knife\n";

    /// <summary>
    /// A thrower carries no index, and its damage of 400 has to equal the pack's; the row with 300
    /// is rejected for that.
    /// </summary>
    private const string Thrower = "weapon 5GrenadeThrow\nitem: Grenade01\nkind: thrower\nowned: always\nname: Grenade\nname.zh: 手雷\ndamage: 400\nrange: 40\nrate: 60\ndraw: 0.3\nautomatic: no\nmodel: grenade hand\nsound: throw\nicon: grenade\n";
    private const string Thrower2 = "weapon 12Flashbang\nitem: Grenade02\nkind: thrower\nowned: always\nname: Flash\nname.zh: 手雷\ndamage: 400\nrange: 40\nrate: 60\ndraw: 0.3\nautomatic: no\nmodel: grenade hand\nsound: throw\nicon: grenade\n";

    private const string Pack = "pack Grenades\nindex: 1\nprice: 500\ngrenades: 6\ndamage: 400\n";

    [Fact]
    public void The_shipped_file_keeps_the_saved_store_ids_and_ownership_flags()
    {
        var table = WeaponFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "weapons.txt"));

        // The weapons for sale must run from 0 to 7 in order, with the grenade pack following at
        // 8. The cast is needed because Index is nullable.
        Assert.Equal(Enumerable.Range(0, 8).Cast<int?>(), table.Sold.Select(w => w.Index));
        Assert.Equal(8, table.GrenadePack.Index);
        // Skipping three leaves indexes 3 to 7, so isMp5 belongs to 3 and isGatling to 7.
        Assert.Equal(["isMp5", "isAK47", "isAdShotGun", "isHMG", "isGatling"], table.Sold.Skip(3).Select(w => w.OwnedKey));
    }

    [Fact]
    public void Values_left_out_take_their_defaults()
    {
        var knife = WeaponFile.Parse(Knife + Pack, "weapons.txt").Sold[0];

        Assert.Equal((1, 0, 0f, 0, float.PositiveInfinity, (string?)null), (knife.Pellets, knife.MagazineSize, knife.ReloadSeconds, knife.Price, knife.TrackingReach, knife.OwnedKey));
    }

    /// <summary>
    /// Columns count from 1 and point at the offending part: in "pellets:  0" the key and colon
    /// take 8 columns and the spaces two, so the value is at 11. A repeated key or name is reported
    /// where it occurs the second time, and a missing pack at the last line of the text.
    /// </summary>
    [Theory]
    [InlineData("index: 0\n" + Knife + Pack, 1, 1, "'weapon <name>' or 'pack <name>'")]
    [InlineData(Knife + "colour: red\n" + Pack, 16, 1, "weapon key")]
    [InlineData(Knife + "damage: 70\n" + Pack, 16, 1, "only once")]
    [InlineData(Knife + "spinup: lots\n" + Pack, 16, 9, "number of 0 or more")]
    [InlineData(Knife + "pellets:  0\n" + Pack, 16, 11, "whole number of 1 or more")]
    [InlineData(Knife + "  bayonet\n" + Pack, 16, 3, "'key: value'")]
    [InlineData(Knife + Knife + Pack, 16, 8, "only once")]
    [InlineData("weapon 1 Knife\n" + Pack, 1, 8, "one name")]
    [InlineData(Knife, 15, 1, "exactly one 'pack'")]
    [InlineData("weapon 5GrenadeThrow\nitem: Grenade01\nkind: thrower\nowned: always\nname: Grenade\nname.zh: 手雷\ndamage: 300\nrange: 40\nrate: 60\ndraw: 0.3\nautomatic: no\nmodel: grenade hand\nsound: throw\nicon: grenade\n" + "pack Grenades\nindex: 0\nprice: 500\ngrenades: 6\ndamage: 400\n", 7, 9, "the grenade pack's, 400")]
    [InlineData(Knife + Pack + "pack Smoke\nindex: 1\nprice: 1\ngrenades: 1\ndamage: 1\n", 21, 1, "exactly one 'pack'")]
    [InlineData(Thrower + Knife + Thrower2 + Pack, 30, 1, "at most one weapon of kind thrower")]
    [InlineData(Knife + "short: blade\n" + Thrower + "short: blade\n" + Pack, 31, 8, "short name 'blade' only once")]
    public void A_faulty_line_is_rejected_with_its_line_column_and_what_was_expected(string text, int line, int column, string expected)
    {
        var e = Assert.Throws<WeaponFormatException>(() => WeaponFile.Parse(text, "weapons.txt"));

        Assert.Equal(("weapons.txt", line, column), (e.File, e.Line, e.Column));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("automatic: no", "automatic: sometimes", 12, "yes or no")]
    [InlineData("icon: knife", "icon: knife\nreloading: twice", 16, "one of plain, belt, breech, box")]
    [InlineData("icon: knife", "icon: knife\ncrosshair: dim", 16, "hidden or shown")]
    [InlineData("icon: knife", "icon: knife\ntapfire: sometimes", 16, "one of no, start, always")]
    [InlineData("icon: knife", "icon: knife\nzoombutton: dim", 16, "one of shown, hidden, quickhidden")]
    [InlineData("kind: melee", "kind: laser", 4, "one of melee, gun, launcher, thrower")]
    [InlineData("index: 0", "index: 2", 2, "number 0 to 0 once each")]
    [InlineData("model: knife\n", "", 1, "expected 'model' in weapon 1Knife")]
    public void A_faulty_value_names_the_line_it_stands_on(string good, string bad, int line, string expected)
    {
        // Replace changes each match, so the good text must occur once in the joined records;
        // "index: 0" does, as the pack has index 1.
        var e = Assert.Throws<WeaponFormatException>(() => WeaponFile.Parse((Knife + Pack).Replace(good, bad), "weapons.txt"));

        Assert.Equal(line, e.Line);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("knife", "Knife01")]
    [InlineData("pistol", "Pistol01")]
    [InlineData("shotgun", "Shotgun01")]
    [InlineData("assaultrifle", "AssaultRifle01")]
    [InlineData("heavyMachineGun", "HeavyMachineGun01")]
    [InlineData("gatlingGun", "GatlingGun01")]
    [InlineData("submachinegun", null)]
    [InlineData("Pistol", null)]
    [InlineData("", null)]
    public void A_short_weapon_name_gives_the_item_of_the_record_that_carries_it(string shortName, string? itemType)
    {
        // Letter case counts: "pistol" gives Pistol01 while "Pistol" gives null, as do an unknown
        // and an empty name.
        Assert.Equal(itemType, AssignWeaponHandlerScript.ItemTypeOf(shortName));
    }
}
