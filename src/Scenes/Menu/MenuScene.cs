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
    public static void Build()
    {
        var model = MenuShowcase.Build();
        new GameObject("UserStatsHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>();
        BuildSound();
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
        var parts = new MenuParts { Canvas = canvas, Manager = manager, PanelMenu = UiKit.Fill(canvas, "MainPanel").GameObject.AddComponent<MenuPanel>(), Model = model };
        MainPanelView.Build(parts);
        CampaignViews.Build(parts);
        StoreView.Build(parts);
        DialogViews.Build(parts);
        LoadingViews.Build(parts);
        SaveWarningView.Build();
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
