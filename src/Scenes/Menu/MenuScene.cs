using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu;

/// <summary>
/// The main menu scene: a 3D showcase behind the main panel, the campaign pages, the store, the
/// panel menu's dialogs and the loading screens, wired to the menu's controllers.
/// </summary>
public static class MenuScene
{
    /// <summary>The build in steps of a few milliseconds each, in order; the start screen runs them between its frames.</summary>
    public static IReadOnlyList<Action> Steps()
    {
        SpinLogic model = null!;
        MenuParts parts = null!;
        return
        [
            () => model = MenuShowcase.Build(),
            () =>
            {
                new GameObject("UserStatsHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>();
                BuildSound();
            },
            () => parts = BuildFrame(model),
            () => MainPanelView.Build(parts),
            () => CampaignViews.Build(parts),
            () => StoreView.Build(parts),
            () => DialogViews.Build(parts),
            () =>
            {
                LoadingViews.Build(parts);
                SaveWarningView.Build();
            },
        ];
    }

    /// <summary>The canvas, its backdrop and the controllers the views are wired to.</summary>
    private static MenuParts BuildFrame(SpinLogic model)
    {
        var canvas = UiKit.Canvas("MainMenu");
        canvas.AddComponent<NativeIconView>();
        var background = UiKit.Backdrop(canvas, "BG", Color.White);
        background.Sprite = MenuArt.Vignette;
        background.RaycastTarget = false;
        var manager = new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        manager.BG = background;
        manager.bgSprite = MenuArt.Vignette;
        manager.onOffSprites = MenuArt.OnOff;
        manager.color = [MenuArt.Steel, MenuArt.Accent];
        return new MenuParts { Canvas = canvas, Manager = manager, PanelMenu = UiKit.Fill(canvas, "MainPanel").GameObject.AddComponent<MenuPanel>(), Model = model };
    }

    private static void BuildSound()
    {
        var handler = new GameObject("MMSoundHandler");
        var cues = handler.AddComponent<AudioSource>();
        cues.PlayOnAwake = false;
        var sound = handler.AddComponent<MMSoundHandler>();
        sound.clips = MenuSounds.Cues;
        sound.clickClip = MenuSounds.Clicks;
        var music = new GameObject("MenuMusic").AddComponent<AudioSource>();
        music.Clip = MenuSounds.Music;
        music.Loop = true;
        music.Kind = SoundKind.Music;
    }
}
