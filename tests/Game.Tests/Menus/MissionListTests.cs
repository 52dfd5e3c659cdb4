/*
 * Checks the main menu's two mission lists, the campaign tiles and the quick-play pages, against
 * progress values preset in the store. A test builds its own MenuKit, which boots the menu on
 * those values, then taps widgets by name and reads the outcome from the store, the buttons and
 * the LevelPanel. The lists share the lock mark but treat it differently: a locked campaign tile
 * still takes touches and leads to the video offer, while a locked quick-play button does not
 * respond. They also differ in saving, since a campaign unlock leaves its write pending and a
 * quick-play unlock flushes.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Game.Tests.Menus;

public class MissionListTests
{
    /// <summary>
    /// Reads the lock mark alone; whether the button takes touches is a separate state, read by
    /// Clickable, and the two disagree on a locked campaign tile.
    /// </summary>
    private static bool Locked(GameKit game, string button) => MissionButtons.IsLocked(game.Find(button));

    private static bool Clickable(GameKit game, string button) => game.Find(button).GetComponent<Button>()!.Interactable;

    private static void OpenCampaign(MenuKit menu, int env)
    {
        menu.Tap("BtnCampaign");
        menu.Tap($"Env{env}");
    }

    [Fact]
    public void With_Pool_at_three_both_lists_lock_missions_four_to_ten_but_only_the_quick_play_pages_refuse_them()
    {
        // A stored progress of 3 means missions 1 to 3 are open, so m > 3 is the locked test:
        // mission 3 is open and mission 4 locked.
        using var menu = new MenuKit(("PoolEnvProgress", 3));
        OpenCampaign(menu, 1);
        for (var m = 1; m <= 10; m++)
        {
            Assert.Equal(m > 3, Locked(menu.Game, $"Mission{m}"));
            Assert.True(Clickable(menu.Game, $"Mission{m}"), $"campaign mission {m} does not take touches");
        }
        // Two steps back undo the two taps of OpenCampaign, so that the quick-play button can be
        // tapped next.
        menu.Tap("Back");
        menu.Tap("Back");

        menu.Tap("BtnQuickPlay");
        var panel = GameObject.FindAll<LevelPanel>().Single();
        for (var m = 1; m <= 10; m++)
        {
            var button = panel.levelButtons[m - 1];
            Assert.Equal(m > 3, MissionButtons.IsLocked(button));
            Assert.Equal(m <= 3, button.GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void Touching_a_locked_campaign_mission_offers_the_video_and_an_unlock_opens_the_next_mission_without_a_flush()
    {
        using var menu = new MenuKit(("TurrenEnvProgress", 2));
        OpenCampaign(menu, 2);
        // Empties the pending writes left by the menu's start, so the pending write asserted below
        // must have come after this point.
        menu.Store.Flush();
        menu.Tap("Mission7");
        Assert.Equal(SceneNames.MainMenu, menu.Game.SceneName);
        menu.Tap("Yes");
        menu.WatchVideo();

        // Mission 7 was the one touched, yet progress goes from 2 to 3: the video opens the next
        // mission in order, so 3 unlocks and 4 stays locked.
        Assert.Equal(3, menu.Store.GetInt("TurrenEnvProgress"));
        Assert.True(menu.Store.HasPendingWrites, "the campaign list's unlock flushed the store");
        Assert.False(Locked(menu.Game, "Mission3"), "mission 3 is still locked after the unlock");
        Assert.True(Locked(menu.Game, "Mission4"));
        Assert.False(menu.Manager.UnLockScreen!.ActiveSelf, "the unlock offer stayed open");
    }

    [Fact]
    public void An_unlock_on_the_quick_play_pages_flushes_and_opens_mission_four_and_a_closed_video_keeps_the_offer()
    {
        using var menu = new MenuKit(("PoolEnvProgress", 3));
        menu.Tap("BtnQuickPlay");
        menu.Tap("BtnUnlockNext");
        menu.Tap("Yes");
        // Closes the video before its end, which must earn nothing: progress stays 3 and the offer
        // stays open for the second Yes.
        menu.Game.Tap(menu.Game.Find("AdOverlay").GetComponent<TriFront.Platform.Ads.AdOverlay>()!.CloseButton);
        Assert.True(menu.Game.Find("PoolUnlockPanel").ActiveSelf, "a closed video closed the offer");
        Assert.Equal(3, menu.Store.GetInt("PoolEnvProgress"));

        menu.Tap("Yes");
        menu.WatchVideo();
        Assert.Equal(4, menu.Store.GetInt("PoolEnvProgress"));
        Assert.False(menu.Store.HasPendingWrites, "the quick-play unlock was not flushed");
        var mission4 = GameObject.FindAll<LevelPanel>().Single().levelButtons[3];
        Assert.True(mission4.GetComponent<Button>()!.Interactable && !MissionButtons.IsLocked(mission4), "mission 4 did not open at once");
    }

    /// <summary>
    /// Both arrows expect page 1 because there are two pages: next goes from 0 to 1, and previous
    /// wraps from 0 to the last page, also 1.
    /// </summary>
    [Theory]
    [InlineData("PrevBtn", 1)]
    [InlineData("NextBtn", 1)]
    public void The_pages_wrap_around_and_reopening_resets_the_index_but_not_the_page(string arrow, int expectedPage)
    {
        using var menu = new MenuKit(("PoolEnvProgress", 1));
        menu.Tap("BtnQuickPlay");
        var panel = GameObject.FindAll<LevelPanel>().Single();
        menu.Tap(arrow);
        Assert.Equal(expectedPage, panel.pageIndex);
        Assert.Equal(panel.pages.Select((_, i) => i == expectedPage), panel.pages.Select(p => p.ActiveSelf));
        menu.Tap(arrow);
        Assert.Equal(0, panel.pageIndex);

        // Leaves page 0 again so that Init has something to reset; afterwards the index says 0
        // while the page object for expectedPage is still the one showing.
        menu.Tap(arrow);
        panel.Init();
        Assert.Equal(0, panel.pageIndex);
        Assert.True(panel.pages[expectedPage].ActiveSelf, "initialising switched the page objects");
    }

    [Fact]
    public void A_quick_play_mission_is_recorded_only_once_the_loading_slider_has_filled_then_Pool_loads()
    {
        using var menu = new MenuKit(("PoolEnvProgress", 10));
        menu.Tap("BtnQuickPlay");
        menu.Tap("NextBtn");
        menu.Tap("PoolMission7");
        // Right after the tap the choice must not be stored yet; it is checked again once the Pool
        // scene has loaded.
        Assert.NotEqual(7, UserStatsHolder.Instance!.selectedLevelID);
        menu.Game.RunUntil(() => menu.Game.SceneName == SceneNames.Pool, 1.5f, "Pool loading after the slider");
        Assert.Equal((1, 7), (UserStatsHolder.Instance!.selectedEnvID, UserStatsHolder.Instance.selectedLevelID));
    }
}
