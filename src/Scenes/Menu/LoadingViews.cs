/*
 * Builds two full-screen pages on the shared canvas, each with the logo, a headline and the same
 * tip, and hands their moving parts to the menu's controllers: the page with a bar goes to the
 * manager, the page with a slider to the level panel. Both are switched off once wired, so neither
 * shows until something activates it.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The two loading screens: the campaign's background load and the quick-play loading panel.</summary>
public static class LoadingViews
{
    public static void Build(MenuParts parts)
    {
        var screen = Page(parts.Canvas, "LoadingScreen");
        Headline(screen, "正在进入战区", "Entering the front");
        parts.Manager.progressionBar = UiKit.Bar(screen, "ProgressionBar", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(760, 26), MenuArt.Ink, MenuArt.Accent);
        Tip(screen);
        parts.Manager.loadingScreen = screen;
        screen.SetActive(false);

        var panel = Page(parts.Canvas, "LoadPanel");
        Headline(panel, "加载", "Loading");
        var slider = UiKit.Slider(panel, "LoadSlider", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(760, 22), 0f, 1f, 0f, MenuArt.Ink, MenuArt.Accent);
        // The slider only displays progress, so the player must not be able to move it.
        slider.Interactable = false;
        Tip(panel);
        // The level panel must be assigned before Build runs; a null here throws.
        parts.PanelMenu.levelPanel!.loadPanel = panel.AddComponent<LoadPanel>();
        parts.PanelMenu.levelPanel.loadPanel.slider = slider;
        panel.SetActive(false);
    }

    private static void Headline(GameObject page, string zh, string en)
    {
        Kit.UiKit.Label(page, "Logo", "TRIFRONT", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 120), 96, MenuArt.Gold, bold: true);
        Label(page, "Headline", zh, en, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(700, 50), 32, Color.White);
    }

    private static void Tip(GameObject page) =>
        Label(page, "Tip", "提示：自动开火模式下，准星对准敌人时会自动射击。", "Tip: with auto-fire on, your weapon fires whenever the crosshair is on an enemy.",
            new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(1000, 34), 21, MenuArt.Muted);
}
