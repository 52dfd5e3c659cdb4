/*
 * Plays through the weapon store as a new player: browsing entries, buying, equipping and
 * reopening. Tests start from WeaponStore.Open, which boots a game, sets the cash and opens the
 * store, then bundles the handler, the panel and the free-cash panel. They tap real buttons and
 * compare what the store shows with WeaponCatalog and with the saved settings, so prices and bar
 * values follow the catalog. Entry ids 0 to 7 index WeaponCatalog.Weapons, while id 8 is the
 * grenade pack.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Store;

namespace TriFront.Game.Tests.Store;

public class StoreTests
{
    [Fact]
    public void A_new_game_opens_the_store_on_the_equipped_pistol_and_each_entry_shows_its_own_bars()
    {
        var store = WeaponStore.Open(cash: 0);
        Assert.Equal(1, store.Handler.selectedWeaponID);
        Assert.Equal("EQUIPPED", store.SelectText);
        Assert.True(store.Handler.weaponModels[1].ActiveSelf, "the pistol's model is not on display");

        // The pistol's bars are still filling: the knife's shorter range bar ends at the pistol's.
        store.Game.Tap(store.Entry(0));
        store.Game.Seconds(2f);
        Assert.InRange(store.Handler.barsFiller[2].FillAmount, WeaponCatalog.Bars(WeaponCatalog.Weapons[1])[2], 1f);

        for (var id = 0; id <= 8; id++)
        {
            store.Game.Tap(store.Entry(id));
            store.Game.Seconds(2f);
            // The grenade pack has no place in Weapons, so id 8 is compared with the single
            // GrenadeBar instead of a weapon's set of bars.
            var expected = id < 8 ? WeaponCatalog.Bars(WeaponCatalog.Weapons[id]) : [WeaponCatalog.GrenadeBar];
            // A bar may stop up to 0.0101 above its target but not below it: a target of 0.5
            // accepts 0.5 to 0.5101.
            for (var k = 0; k < expected.Length; k++)
                Assert.True(store.Handler.barsFiller[k].FillAmount >= expected[k] && store.Handler.barsFiller[k].FillAmount <= expected[k] + 0.0101f,
                    $"entry {id} fills bar {k} to {store.Handler.barsFiller[k].FillAmount}, not {expected[k]}");
            // Without purchases, ids 0 to 2 are already owned and offer the select button; ids 3
            // to 8 offer the buy button, so the two conditions are exact opposites.
            Assert.Equal(id <= 2, store.Handler.selectBtnTM!.ActiveSelf);
            Assert.Equal(id > 2, store.Handler.btnBuy!.ActiveSelf);
            Assert.Equal(id == 8 ? 1 : 6, store.Handler.barHolder.Count(row => row.ActiveSelf));
        }
        Assert.Equal("Owned", PriceAfterTapping(store, 0));
        Assert.Equal($"{WeaponCatalog.Weapons[4].Price} POINTS", PriceAfterTapping(store, 4));
    }

    [Fact]
    public void The_row_on_display_is_highlighted_and_what_the_player_has_reads_owned_or_equipped_instead_of_a_price()
    {
        var store = WeaponStore.Open(cash: 10000);
        Assert.Equal("Equipped", store.Handler.price!.Content);
        // HighlightedRows holds every active row, so comparing it with a one-element list also
        // proves that no other row is lit.
        Assert.Equal([1], store.HighlightedRows);

        (int Id, string Price)[] before = [(0, "Owned"), (2, "Owned"), (3, $"{WeaponCatalog.Weapons[3].Price} POINTS"), (8, $"{WeaponCatalog.GrenadePackPrice} POINTS")];
        foreach (var (id, price) in before)
        {
            Assert.Equal(price, PriceAfterTapping(store, id));
            Assert.True(new[] { id }.SequenceEqual(store.HighlightedRows), $"tapping entry {id} highlights rows {string.Join(",", store.HighlightedRows)}");
        }

        store.Game.Tap(store.Entry(3));
        // Buying alone makes the label read Owned; it takes the select button to turn it into
        // Equipped. That moves the pistol, entry 1, from Equipped to Owned, which the last tap
        // checks.
        store.Game.Tap(store.BuyButton);
        Assert.Equal("Owned", store.Handler.price!.Content);
        store.Game.Tap(store.Handler.selectBtnTM!.GetComponent<Button>()!);
        Assert.Equal("Equipped", store.Handler.price!.Content);
        Assert.Equal("Owned", PriceAfterTapping(store, 1));
        Assert.Equal([1], store.HighlightedRows);
    }

    /// <summary>
    /// The offset is added to the price: 0 is just enough and leaves no cash, while -1 is one point
    /// short and must leave the balance untouched at price - 1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_the_AK47_needs_its_full_price(int cashOverPrice, bool bought)
    {
        var price = WeaponCatalog.Weapons[4].Price;
        var store = WeaponStore.Open(cash: price + cashOverPrice);
        store.Game.Tap(store.Entry(4));
        store.Game.Tap(store.BuyButton);
        var settings = store.Game.World.Settings;
        Assert.Equal(bought ? 0 : price - 1, settings.GetInt("currentCash"));
        Assert.Equal(bought ? 1 : 0, settings.GetInt("isAK47"));
        // Lock icons start at the first weapon that has to be bought, so the index is the weapon
        // id less 3: entry 4 has icon 1 and entry 3 has icon 0.
        Assert.Equal(!bought, store.Handler.weaponsLockIcon[1].ActiveSelf);
        // The free-cash panel opens exactly when the purchase is refused.
        Assert.Equal(!bought, store.FreeCashPanel.ActiveSelf);
        Assert.Equal(bought, store.Handler.selectBtnTM!.ActiveSelf);
        if (bought) Assert.Equal("SELECT", store.SelectText);
    }

    [Fact]
    public void Each_grenade_pack_adds_its_grenades_and_the_buy_button_stays_until_the_cash_runs_out()
    {
        var pack = WeaponCatalog.GrenadePack;
        // One point short of three packs: two purchases succeed and leave pack.Price - 1. With a
        // price of 100, for example, 299 would fall to 99 and the third tap would be refused.
        var store = WeaponStore.Open(cash: 3 * pack.Price - 1);
        store.Game.Tap(store.Entry(8));
        Assert.True(store.Handler.grenadeTag!.ActiveSelf, "the grenade count is not shown for the grenade pack");
        store.Game.Tap(store.BuyButton);
        store.Game.Tap(store.BuyButton);
        // The 3 is what a new player holds before buying; the two packs come on top of it.
        var grenades = 3 + 2 * pack.Grenades;
        Assert.Equal(grenades, store.Game.World.Settings.GetInt("GrenadeCounter"));
        Assert.Equal(grenades.ToString(), store.Handler.grenadeCounter!.Content);
        Assert.Equal(pack.Price - 1, store.Game.World.Settings.GetInt("currentCash"));
        Assert.True(store.BuyButton.GameObject.ActiveSelf, "the buy button went away after buying grenades");
        store.Game.Tap(store.BuyButton);
        Assert.True(store.FreeCashPanel.ActiveSelf, "too little cash for a third pack did not offer free cash");
        Assert.Equal(grenades, store.Game.World.Settings.GetInt("GrenadeCounter"));
    }

    [Fact]
    public void An_equipped_weapon_is_shown_as_equipped_when_the_store_is_opened_again()
    {
        var store = WeaponStore.Open(cash: 10000);
        store.Game.Tap(store.Entry(3));
        store.Game.Tap(store.BuyButton);
        store.Game.Tap(store.Handler.selectBtnTM!.GetComponent<Button>()!);
        Assert.Equal(3, store.Game.World.Settings.GetInt("EW"));
        // Browsing to the knife without selecting it leaves weapon 3 equipped, so the reopened
        // store must go back to the equipped weapon and not to the entry viewed last.
        store.Game.Tap(store.Entry(0));
        Assert.Equal("SELECT", store.SelectText);

        store.Shop.HidePanel();
        store.Game.Frames(2);
        // Starting from 10000, this balance also ties the price of weapon 3 to 2500; a changed
        // catalog price would need a new figure here.
        Assert.Equal("7500", store.Handler.currentCash!.Content);
        store.Shop.ShowPanel();
        store.Game.Frames(2);
        Assert.Equal(3, store.Handler.selectedWeaponID);
        Assert.Equal("EQUIPPED", store.SelectText);
        Assert.True(store.Handler.weaponModels[3].ActiveSelf, "the equipped weapon's model is not on display");
        Assert.False(store.Handler.weaponsLockIcon[0].ActiveSelf, "the bought MP5 still shows its lock");
    }

    private static string PriceAfterTapping(WeaponStore store, int id)
    {
        // The tap also changes which entry is on display, so callers can check the highlighted row
        // straight afterwards.
        store.Game.Tap(store.Entry(id));
        return store.Handler.price!.Content;
    }

    /// <summary>The store of the main menu, opened by a new player.</summary>
    private sealed class WeaponStore
    {
        public required GameKit Game { get; init; }
        public required ShopPanel Shop { get; init; }
        public required InventoryHandler Handler { get; init; }
        public required GameObject FreeCashPanel { get; init; }

        public Button BuyButton => Handler.btnBuy!.GetComponent<Button>()!;
        /// <summary>
        /// The caption is read from the select button's first child, so reordering that button's
        /// children would break this lookup.
        /// </summary>
        public string SelectText => Handler.selectBtnTM!.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content;
        public Button Entry(int id) => Game.Find($"Entry{id}").GetComponent<Button>()!;
        /// <summary>
        /// Yields the indexes of the active highlights in ascending order, and an empty array when
        /// none is active.
        /// </summary>
        public int[] HighlightedRows => [.. Enumerable.Range(0, Handler.entryHighlights.Length).Where(id => Handler.entryHighlights[id].ActiveSelf)];

        /// <summary>Starts the game as a new player, comes to the main menu with the cash and taps the store button.</summary>
        public static WeaponStore Open(int cash)
        {
            var game = new GameKit().Boot();
            game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 5f, "the main menu");
            game.Frames(2);
            // Cash is written once the menu is up but before the store button is tapped, so the
            // store opens with the balance already in place.
            game.World.Settings.SetInt("currentCash", cash);
            game.Tap(game.Find("BtnStore").GetComponent<Button>()!);
            game.Frames(2);
            var handler = InventoryHandler.Instance!;
            // ShopPanel sits on the same object as the handler, and through it the free-cash panel
            // is reached.
            var shop = handler.GetComponent<ShopPanel>()!;
            return new WeaponStore { Game = game, Shop = shop, Handler = handler, FreeCashPanel = shop.getCoinsPanel!.GameObject };
        }
    }
}
