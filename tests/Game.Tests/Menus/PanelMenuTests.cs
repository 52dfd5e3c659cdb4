/*
 * Exercises the main menu's panels: first-start defaults, settings, the exit question and the
 * free-cash offer. A test boots a menu through MenuKit, with saved values for a returning player
 * or none for a fresh install, then taps buttons and compares the store with what is on screen.
 * HasPendingWrites being false is how the tests tell that a change was flushed, not just held in
 * memory.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;

namespace TriFront.Game.Tests.Menus;

public class PanelMenuTests
{
    [Fact]
    public void The_menu_start_seeds_auto_fire_once_and_flushes_even_if_settings_are_never_opened()
    {
        using var menu = new MenuKit();
        Assert.Equal((1, 1), (menu.Store.GetInt("firstGame"), menu.Store.GetInt("isAutoFire")));
        Assert.True(File.Exists(menu.Store.FilePath), "the first-use defaults were not flushed");

        // With firstGame already 1 the seeding is skipped, so this player's auto-fire of 0 must
        // survive the menu's start.
        using var returning = new MenuKit(("firstGame", 1), ("isAutoFire", 0));
        Assert.Equal(0, returning.Store.GetInt("isAutoFire"));
    }

    [Fact]
    public void Settings_switch_the_fire_mode_and_the_volume_slider_sets_every_source_and_flushes()
    {
        using var menu = new MenuKit();
        menu.Tap("BtnSetting");
        var settings = GameObject.FindAll<SettingPanel>().Single();
        menu.Tap("OffButton");
        Assert.Equal(0, menu.Store.GetInt("isAutoFire"));
        // The first object marks auto-fire on and the second off, so after OffButton the pair
        // reads false, true.
        Assert.Equal((false, true), (settings.onOffObj[0].ActiveSelf, settings.onOffObj[1].ActiveSelf));
        Assert.False(menu.Store.HasPendingWrites, "tap-fire was not flushed");

        // Sets the slider's value directly instead of dragging it; the change alone has to store
        // the volume, flush it and reach the audio sources.
        settings.sliderMusic!.Value = 0.3f;
        Assert.Equal(0.3f, menu.Store.GetFloat("DitieMusic", 1f));
        Assert.False(menu.Store.HasPendingWrites, "the volume was not flushed");
        Assert.All(GameObject.FindAll<AudioSource>(), s => Assert.Equal(0.3f, s.Volume));
        menu.Tap("Close");
        Assert.False(settings.GameObject.ActiveSelf, "the settings stayed open");
    }

    [Fact]
    public void The_exit_confirmation_appears_only_when_the_channel_lets_the_game_ask()
    {
        using var menu = new MenuKit();
        menu.Tap("BtnExit");
        Assert.True(menu.Game.Find("ExitPanel").ActiveSelf);
        menu.Tap("No");

        // Changed while the menu is already running, so the exit button must consult the channel
        // at the moment of the tap.
        AdBridge.Channel.ownExitConfirmation = false;
        menu.Tap("BtnExit");
        Assert.Null(GameObject.Find("ExitPanel"));
        Assert.True(menu.Game.World.QuitRequested, "the channel was not left to handle the quit");
    }

    [Fact]
    public void Free_cash_from_the_store_adds_5000_flushes_and_refreshes_both_cash_labels()
    {
        using var menu = new MenuKit(("currentCash", 40));
        menu.Tap("BtnStore");
        menu.Tap("BtnGetCash");
        menu.Tap("Yes");
        menu.WatchVideo();
        // The saved 40 plus the reward of 5000 gives 5040, so the reward is added to the balance
        // and does not replace it.
        Assert.Equal(5040, menu.Store.GetInt("currentCash"));
        Assert.False(menu.Store.HasPendingWrites, "the free cash was not flushed");
        Assert.Equal("5040", GameObject.FindAll<ShopPanel>().Single().cashText!.Content);
        // The closed offer is inactive, so it has to be searched for with includeInactive or
        // Single would find nothing.
        Assert.False(GameObject.FindAll<GetCoinsPanel>(includeInactive: true).Single().GameObject.ActiveSelf, "the offer stayed open");
    }
}
