/*
 * Starts the main menu on a store filled with chosen values, taps its buttons, and compares what
 * the store holds with what the widgets show. The values given to MenuKit are there before the
 * menu appears. Later changes go through menu.Store, and the panels are reached through
 * menu.Manager.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;
using TriFront.Scenes.Menu;

namespace TriFront.Game.Tests.Menus;

public class MainMenuTests
{
    [Fact]
    public void The_counters_cap_progress_at_ten_and_the_cash_display_follows_the_store()
    {
        using var menu = new MenuKit(("PoolEnvProgress", 12), ("TurrenEnvProgress", 4), ("ForestEnvProgress", 0), ("currentCash", 250));
        // Progress 12 is shown as 10/10, because an environment's counter stops at ten; lower
        // values are shown as they are.
        Assert.Equal(new[] { "10/10", "4/10", "0/10" }, new[] { menu.TextOf("Counter1"), menu.TextOf("Counter2"), menu.TextOf("Counter3") });
        menu.Store.SetInt("currentCash", 900);
        // The display reads the store as frames run, so the new sum needs one frame to appear.
        menu.Game.Frames(1);
        Assert.Equal(" 900", menu.TextOf("Cash"));
    }

    /// <summary>
    /// A stored 1 becomes 0, and both 0 and 2 become 1, so the switch is no plain toggle between
    /// zero and nonzero.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    public void The_auto_fire_switch_turns_off_only_from_one_and_is_not_flushed(int stored, int after)
    {
        using var menu = new MenuKit(("firstGame", 1), ("isAutoFire", stored));
        // Clears the writes left from the setup, so that a pending write at the end can only come
        // from the switch.
        menu.Store.Flush();
        menu.Tap("BtnAutoFire");
        Assert.Equal(after, menu.Store.GetInt("isAutoFire"));
        Assert.Same(MenuArt.OnOff[after], menu.Game.Find("BtnAutoFire").GetComponent<Image>()!.Sprite);
        Assert.True(menu.Store.HasPendingWrites, "the main menu's switch flushed the store");
    }

    [Fact]
    public void Back_steps_from_the_mission_list_to_the_environments_to_the_main_panel_and_does_nothing_on_the_main_panel()
    {
        using var menu = new MenuKit(("PoolEnvProgress", 1));
        var moments = menu.Game.Moments;
        // Starting the menu may already have reported moments; clearing them lets the next check
        // see the back press alone.
        moments.Clear();
        menu.Manager.BtnOnBack();
        Assert.Empty(moments);

        menu.Tap("BtnCampaign");
        Assert.False(menu.Manager.btnSetting!.ActiveSelf, "the settings button stayed on the environment list");
        menu.Tap("Env1");
        menu.Tap("Back");
        Assert.True(menu.Manager.envSelectionPanel!.ActiveSelf, "back from the missions did not return to the environments");
        Assert.False(menu.Manager.btnSetting.ActiveSelf, "back to the environments showed the settings button");
        menu.Tap("Back");
        Assert.False(menu.Manager.envSelectionPanel.ActiveSelf);
        Assert.True(menu.Manager.btnSetting.ActiveSelf, "back to the main panel did not bring the settings button back");
        Assert.Equal(AdMoment.Home, moments[^1]);
    }

    [Fact]
    public void Sound_off_mutes_every_source_and_sensitivity_highlights_the_chosen_level()
    {
        using var menu = new MenuKit(("sensivity", 2));
        menu.Tap("BtnSetting");
        Assert.Contains("Sensitivity2", SettingsCard.Chosen(menu.Game, "SettingPanel"));

        menu.Tap("BtnSound");
        Assert.Equal(0, menu.Store.GetInt("isSound"));
        Assert.All(GameObject.FindAll<TriFront.Engine.Audio.AudioSource>(), s => Assert.True(s.Mute, $"{s.GameObject.Name} still plays with the sound off"));
        menu.Tap("Sensitivity0");
        Assert.Equal(0, menu.Store.GetInt("sensivity"));
        Assert.False(menu.Store.HasPendingWrites, "the chosen look level waited to be saved");
        // Chosen also returns the other settings' options, so only the look levels are kept. A
        // single name left means that level 2 lost its highlight when level 0 gained it.
        var levels = SettingsCard.Chosen(menu.Game, "SettingPanel").Where(name => name.StartsWith("Sensitivity"));
        Assert.Equal(["Sensitivity0"], levels);
    }

    [Fact]
    public void A_watched_cash_video_adds_5000_and_a_closed_one_adds_nothing()
    {
        using var menu = new MenuKit(("currentCash", 100));
        menu.Tap("BtnAddCash");
        menu.Tap("Yes");
        // The video runs to its end here, so 100 and the reward of 5000 make 5100.
        menu.WatchVideo();
        Assert.Equal(5100, menu.Store.GetInt("currentCash"));
        Assert.Equal(" 5100", menu.TextOf("Cash"));
        Assert.False(menu.Manager.CoinScreen!.ActiveSelf, "the free-cash offer stayed open after the video");

        menu.Tap("BtnAddCash");
        menu.Tap("Yes");
        var overlay = menu.Game.Find("AdOverlay");
        // The video's reward tag is for the game's code; the player reads a plain title.
        Assert.Equal("Sponsored video", overlay.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Title").Content);
        // The second video is closed before its end, so the sum must stay at 5100, yet the offer
        // closes just as it does after a full video.
        menu.Game.Tap(overlay.GetComponent<AdOverlay>()!.CloseButton);
        Assert.Equal(5100, menu.Store.GetInt("currentCash"));
        Assert.False(menu.Manager.CoinScreen.ActiveSelf, "a closed video left the free-cash offer open");
    }
}
