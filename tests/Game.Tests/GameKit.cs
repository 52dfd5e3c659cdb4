using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Platform.Ads;

namespace TriFront.Game.Tests;

/// <summary>A running game for scene tests: a fresh world stepped at 60 frames per second, with the player's hands.</summary>
public sealed class GameKit
{
    public GameKit(float frameSeconds = 1f / 60f)
    {
        World = new World();
        // The machine's own language must not decide what a test sees.
        World.Device.Language = TriFront.Engine.Device.SystemLanguage.English;
        // One load step a frame, as in a headless run, so a scene test plays the same frames on any machine.
        World.Scenes.PreparationSecondsPerFrame = 0;
        GameBindings.Register(World);
        Runner = new HeadlessRunner(World, frameSeconds);
        AdBridge.Configure(new ChannelInfo(), () => false, World.RequestQuit);
        AdBridge.MomentReported += m => Moments.Add(m);
        AddressOpening.Use(new RecordingOpener(Opened));
    }

    /// <summary>Every address the game handed to the system's opener, in order.</summary>
    public List<string> Opened { get; } = new();

    private sealed class RecordingOpener(List<string> opened) : IAddressOpener
    {
        public void Open(string address) => opened.Add(address);
    }

    public World World { get; }
    public HeadlessRunner Runner { get; }

    /// <summary>Every moment reported to the advertising bridge, in order.</summary>
    public List<AdMoment> Moments { get; } = new();

    public string SceneName => World.Scenes.Active.Name;

    /// <summary>Boots the real game as the program does (the channel file read from <paramref name="dataFolder"/>).</summary>
    public GameKit Boot(string? scene = null, (int, int)? mission = null, string? dataFolder = null, string? missionsFolder = null)
    {
        TriFront.Scenes.GameScenes.Register(World);
        TriFront.Scenes.GameScenes.Boot(World, dataFolder, scene, mission, missionsFolder);
        return this;
    }

    /// <summary>Makes the saved progress a returning player's: what the first run wrote, then the given values over it.</summary>
    public GameKit Returning(params (string Key, int Value)[] saved)
    {
        TriFront.Game.Store.GameplayStatistic.Seed();
        foreach (var (key, value) in saved) World.Settings.SetInt(key, value);
        return this;
    }

    public void Frames(int count) => Runner.Frames(count);

    public void Seconds(float seconds) => Runner.Seconds(seconds);

    /// <summary>Runs until the condition holds; fails the test with the player's view of what did not happen.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string whatShouldHappen)
    {
        Assert.True(Runner.RunUntil(condition, maxSeconds), $"{whatShouldHappen} did not happen within {maxSeconds} s");
    }

    /// <summary>Taps a widget the way a player does: press on its centre, then lift.</summary>
    public void Tap(Component widget)
    {
        var rect = widget.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{widget.GameObject.Name} is not a widget.");
        var point = World.Ui.ScreenPointOf(rect);
        World.Input.Scripted.PressPointer(1, point);
        Frames(1);
        World.Input.Scripted.ReleasePointer(1);
        Frames(1);
    }

    /// <summary>
    /// The first mission opens with its tutorial, which holds play still: runs the first frame and taps
    /// the tutorial away, as a player does before playing.
    /// </summary>
    public void CloseTutorial()
    {
        Frames(1);
        Tap(Find("TapToClose").GetComponent<Image>()!);
    }

    /// <summary>The first active object with this name, or a failure.</summary>
    public GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not on screen.");
}
