using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Tests.Menus;

/// <summary>The main menu for scene tests: a store in a temporary folder (so flushes show), a returning player's saved values when given (else a fresh install), and the player's taps by widget name.</summary>
public sealed class MenuKit : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trifront-menu-").FullName;

    public MenuKit(params (string Key, int Value)[] saved) : this(channelJson: null, saved) { }

    /// <summary>The menu with a "channel.json" of this text in the data folder, as a channel's build ships it.</summary>
    public MenuKit(string? channelJson, params (string Key, int Value)[] saved)
    {
        if (channelJson != null) File.WriteAllText(Path.Combine(folder, TriFront.Platform.Ads.ChannelFile.FileName), channelJson);
        Game = new GameKit();
        Store = SettingsStore.Open(folder);
        Game.World.Settings = Store;
        // Saved values are a returning player's; none is a fresh install.
        if (saved.Length > 0) Game.Returning(saved);
        Game.Boot(SceneNames.MainMenu, dataFolder: folder);
        Game.Frames(2);
    }

    /// <summary>The data folder the menu's files live in.</summary>
    public string Folder => folder;

    public GameKit Game { get; }
    public SettingsStore Store { get; }
    public MainMenuManager Manager => MainMenuManager.Instance!;

    /// <summary>Taps the active button with this name.</summary>
    public void Tap(string name) => Game.Tap(Game.Find(name).GetComponent<Button>()!);

    /// <summary>Sits through a rewarded video to its end.</summary>
    public void WatchVideo() => Game.Seconds(5.5f);

    public string TextOf(string name) => Game.Find(name).GetComponent<Text>()!.Content;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
