/*
 * Plays the earning and spending moments through real taps, then opens a second SettingsStore on
 * the same folder and reads back the values. The game is still running at that point, so a value
 * found there was written during play and not at exit. InTheMenu and WinTheFirstMission both
 * connect the world's stores to the folder before the game loads its scene; OpenStoreAt and Buy
 * then work on the booted game.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Game.Tests.Menus;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.State;

/// <summary>What the player earns or pays for is on disk the moment it happens, not only when the program ends.</summary>
public sealed class EarnedThingsSavedTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so no row reads what another one
    /// saved.
    /// </summary>
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The grenade row adds the pack of 6 to the 3 that a first start gives. Winning mission 1
    /// moves progress from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData("mission reward", "currentCash", 1200)]
    [InlineData("mission reward", "PoolEnvProgress", 2)]
    [InlineData("weapon bought", "isAK47", 1)]
    [InlineData("weapon bought", "currentCash", 250)]
    [InlineData("grenades bought", "GrenadeCounter", 3 + 6)]
    [InlineData("weapon equipped", "EW", 2)]
    [InlineData("day signed in", "currentCash", 500)]
    public void The_moment_is_saved_when_it_happens(string moment, string key, int expected)
    {
        // The mission reward has no case in the switch below, because winning is itself the moment
        // under test.
        var game = moment == "mission reward" ? WinTheFirstMission() : InTheMenu();
        switch (moment)
        {
            case "weapon bought":
                // Gives the price plus 250, so 250 must remain whatever the catalogue charges.
                game.World.Settings.SetInt("currentCash", WeaponCatalog.Weapons[4].Price + 250);
                Buy(game, entry: 4);
                break;
            case "grenades bought":
                // Cash equal to the price must be enough to buy.
                game.World.Settings.SetInt("currentCash", WeaponCatalog.GrenadePack.Price);
                Buy(game, entry: WeaponCatalog.GrenadePackId);
                break;
            case "weapon equipped":
                OpenStoreAt(game, entry: 2);
                game.Tap(InventoryHandler.Instance!.selectBtnTM!.GetComponent<Button>()!);
                break;
            case "day signed in":
                game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
                game.Seconds(0.5f);
                var calendar = GameObject.FindAll<SignViewInfo>().Single();
                game.Tap(calendar.TopSixGroup!.Transform.GetChild(0).GameObject.GetComponent<SignInItem>()!);
                break;
        }

        // Reads from disk through a new store; the game's own Settings could also answer with
        // values not yet written.
        var onDisk = SettingsStore.Open(folder.Path);
        Assert.True(expected == onDisk.GetInt(key), $"after the {moment}, the saved '{key}' is {onDisk.GetInt(key)}, not {expected}: a crash now would lose it");
    }

    [Fact]
    public void A_signed_day_is_saved_with_its_cash_so_it_cannot_be_signed_again_after_a_crash()
    {
        var game = InTheMenu();
        game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
        game.Seconds(0.5f);
        var calendar = GameObject.FindAll<SignViewInfo>().Single();
        game.Tap(calendar.TopSixGroup!.Transform.GetChild(0).GameObject.GetComponent<SignInItem>()!);

        // A fresh cycle has every day unsigned, so a true here can come only from the tap.
        Assert.Contains("\"sign\":true", SettingsStore.Open(folder.Path).GetString("SignInArr"));
    }

    private GameKit InTheMenu()
    {
        var game = new GameKit();
        // Must come before Boot, since starting up already reads the settings and seeds an empty
        // store.
        folder.OpenStores(game.World);
        game.Boot();
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 5f, "the main menu");
        game.Frames(2);
        return game;
    }

    private GameKit WinTheFirstMission()
    {
        var game = MissionFixture.Enter(1, beforeLoad: g =>
        {
            folder.OpenStores(g.World);
            // Progress 1 makes mission 1 the newest one, which is the case where a win raises the
            // progress.
            g.World.Settings.SetInt("PoolEnvProgress", 1);
        });
        game.CloseTutorial();
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");
        return game;
    }

    private static void OpenStoreAt(GameKit game, int entry)
    {
        game.Tap(game.Find("BtnStore").GetComponent<Button>()!);
        game.Frames(2);
        // The store's buttons are named after the entry number, so entry 4 taps "Entry4".
        game.Tap(game.Find($"Entry{entry}").GetComponent<Button>()!);
    }

    private static void Buy(GameKit game, int entry)
    {
        OpenStoreAt(game, entry);
        game.Tap(InventoryHandler.Instance!.btnBuy!.GetComponent<Button>()!);
    }
}
