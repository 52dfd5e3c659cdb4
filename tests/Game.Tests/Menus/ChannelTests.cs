/*
 * Starts the main menu through MenuKit, with or without a channel file, and checks which buttons
 * show, which addresses they open and what logging out does to the stored progress. The log-out
 * button is looked for on the main menu itself, while the other channel widgets are checked after
 * BtnSetting has been tapped. Each test builds its own MenuKit first, because widgets are then
 * found by name through static lookups.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;

namespace TriFront.Game.Tests.Menus;

/// <summary>What "channel.json" in the data folder turns on: the links out of the game, the support line and logging out.</summary>
public class ChannelTests
{
    private const string FullChannel = """
        {"privacyPolicyButton": true, "privacyPolicyUrl": "https://example.org/privacy",
         "moreGamesButton": true, "moreGamesUrl": "https://example.org/games",
         "emailLine": true, "supportEmail": "help@example.org", "logout": true}
        """;

    /// <summary>
    /// BtnLogout is not in this list because it sits on the main menu and is checked before the
    /// settings open.
    /// </summary>
    private static readonly string[] channelWidgets = ["PolicyButton", "MoreButton", "EmailButton"];

    private static bool Shown(MenuKit menu, string name) => GameObject.Find(name) != null;

    [Fact]
    public void Without_a_channel_file_the_desktop_menu_shows_no_channel_buttons_and_no_support_line()
    {
        using var menu = new MenuKit();
        Assert.False(Shown(menu, "BtnLogout"), "the main menu offers to log out of an account the desktop game does not have");
        menu.Tap("BtnSetting");
        Assert.All(channelWidgets, name => Assert.False(Shown(menu, name), $"{name} shows without a channel"));
        Assert.DoesNotContain(GameObject.FindAll<Text>(), t => t.Content.Contains("example"));
    }

    [Fact]
    public void A_channel_file_with_addresses_shows_the_buttons_and_each_opens_its_address()
    {
        using var menu = new MenuKit(FullChannel);
        Assert.True(Shown(menu, "BtnLogout"), "the channel's log-out button is missing");
        menu.Tap("BtnSetting");
        Assert.All(channelWidgets, name => Assert.True(Shown(menu, name), $"{name} is missing although the channel turns it on"));
        Assert.Equal("Email: help@example.org", menu.TextOf("EmailText"));

        menu.Tap("PolicyButton");
        menu.Tap("MoreButton");
        menu.Tap("EmailButton");
        // The opened addresses are compared in order, so this list must follow the order of the
        // taps above. The mail button adds the "mailto:" that the channel file leaves out.
        Assert.Equal(["https://example.org/privacy", "https://example.org/games", "mailto:help@example.org"], menu.Game.Opened);
        Assert.Contains(AdMoment.PrivacyPolicy, menu.Game.Moments);
        Assert.Contains(AdMoment.MoreGames, menu.Game.Moments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("C:\\\\Windows\\\\System32\\\\calc.exe")]
    [InlineData("")]
    public void A_button_whose_address_may_not_be_opened_stays_hidden_with_a_warning(string address)
    {
        var warnings = new List<string>();
        // Keeps warnings only, and is added before the menu starts so that a warning logged while
        // the channel is read is caught too.
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        Log.AddSink(sink);
        try
        {
            // With two dollar signs only {{address}} is filled in, and the single braces stay
            // JSON. The address goes in unescaped, so the Windows path needs its extra
            // backslashes: the test string holds two in a row, which JSON reads as one.
            using var menu = new MenuKit($$"""{"privacyPolicyButton": true, "privacyPolicyUrl": "{{address}}"}""");
            menu.Tap("BtnSetting");
            Assert.False(Shown(menu, "PolicyButton"), $"the privacy button shows for '{address}'");
            Assert.False(AddressOpening.Open(address), "the opener took an address it must refuse");
            Assert.Empty(menu.Game.Opened);
        }
        finally
        {
            // The log is shared, so the sink has to come off even when an assertion fails;
            // otherwise it would go on collecting lines from later tests.
            Log.RemoveSink(sink);
        }
        Assert.Contains(warnings, w => w.Contains("privacyPolicyUrl"));
    }

    [Fact]
    public void Logging_out_keeps_a_copy_of_the_progress_and_starts_over_as_a_new_player()
    {
        using var menu = new MenuKit(FullChannel, ("currentCash", 4321), ("PoolEnvProgress", 6));
        menu.Store.Flush();
        menu.Tap("BtnLogout");
        menu.Tap("No");
        Assert.Equal(4321, menu.Store.GetInt("currentCash"));

        menu.Tap("BtnLogout");
        menu.Tap("Yes");
        menu.Game.RunUntil(() => menu.Game.SceneName == SceneNames.MainMenu && MainMenuManager.Instance != null, 8f, "the menu of a new player");
        Assert.Equal((0, 1), (menu.Store.GetInt("currentCash"), menu.Store.GetInt("PoolEnvProgress")));
        // Opens the store again from the folder, so the reset must have reached the disk and not
        // just the running game.
        Assert.NotEqual(4321, SettingsStore.Open(menu.Folder).GetInt("currentCash"));
        Assert.Equal("0", menu.Game.Find("Cash").GetComponent<Text>()!.Content.Trim());
        // Exactly one copy may exist: answering No to the first question must not have made one.
        var copy = Assert.Single(Directory.GetFiles(menu.Folder, SettingsStore.ProgressFileName + ".logout-*"));
        Assert.Contains("4321", File.ReadAllText(copy));
        Assert.Contains(AdMoment.Logout, menu.Game.Moments);
    }
}
