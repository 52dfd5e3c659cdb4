/*
 * Builds the canvas that stays up during play, at sort order 20, below the pause screen's 55 and
 * the end screens' 60. The settings and pause panels must exist first, because GamePanel is handed
 * both along with the two buttons that open them. Build returns the health bar's image, which
 * MissionPanels gives to the PlayerManager.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The mission's own heads-up layer: the pause and settings buttons and the player's health bar.</summary>
public static class HudPanelsBuilder
{
    private static readonly Vector2 topRight = new(1f, 1f);

    /// <summary>Builds the layer wired to the panels it opens; the health bar is returned for the player manager.</summary>
    public static Image Build(GameSettingPanel settings, PausePanel pause)
    {
        var canvas = UiKit.Canvas("MissionPanelsHud", sortOrder: 20);
        canvas.AddComponent<MainCanvasController>();
        var panel = canvas.AddComponent<GamePanel>();
        panel.gameSettingPanel = settings;
        panel.pausePanel = pause;
        panel.pauseBtn = RoundButton(canvas, "BtnPause", new Vector2(-50, -46));
        PauseIcon(panel.pauseBtn.GameObject);
        // Play is no menu to walk (the arrows move the player); Cancel pauses.
        UiKit.Focus(canvas, back: panel.pauseBtn).Navigable = false;
        // Centred 76 left of the pause button; both are 64 wide, so 12 stays free between them.
        panel.settingBtn = RoundButton(canvas, "BtnSetting", new Vector2(-126, -46));
        UiKit.Panel(panel.settingBtn.GameObject, "Gear", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40), Color.White, gear.Value).RaycastTarget = false;
        UiKit.Panel(canvas, "HealthIcon", new Vector2(0f, 1f), new Vector2(34, -40), new Vector2(30, 30), new Color(0.9f, 0.2f, 0.2f), Sprites.Disc);
        return UiKit.Bar(canvas, "HealthBar", new Vector2(0f, 1f), new Vector2(190, -40), new Vector2(260, 24), new Color(0.1f, 0.1f, 0.1f, 0.7f), new Color(0.85f, 0.2f, 0.2f), 1f);
    }

    /// <summary>
    /// No click action is passed here: GamePanel gets the buttons through its fields. Offsets count
    /// from the top right corner, so negative values lead onto the screen.
    /// </summary>
    private static Button RoundButton(GameObject canvas, string name, Vector2 position) =>
        UiKit.Button(canvas, name, "", topRight, position, new Vector2(64, 64), new Color(0.1f, 0.13f, 0.18f, 0.75f), sprite: Sprites.Disc);

    /// <summary>
    /// Bars 9 wide centred at -8 and 8 leave a gap of 7. They ignore raycasts, so a press on the
    /// icon reaches the button.
    /// </summary>
    private static void PauseIcon(GameObject button)
    {
        foreach (var x in new[] { -8f, 8f })
            UiKit.Panel(button, "Bar", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(9, 28), Color.White).RaycastTarget = false;
    }

    private static readonly Lazy<Sprite> gear = new(() => new Sprite(Texture.Generate("gear", 64, 64, (x, y) =>
    {
        var dx = x - 31.5f;
        var dy = y - 31.5f;
        var radius = MathF.Sqrt(dx * dx + dy * dy);
        // The cosine peaks eight times a turn, giving eight teeth: at 0° it is 1 and the edge lies
        // at 30 pixels, at 22.5° it is -1 and the edge drops to 23.
        var teeth = MathF.Cos(MathF.Atan2(dy, dx) * 8f) > 0.2f ? 30f : 23f;
        var solid = radius < teeth && radius > 9f;
        return solid ? Color.White : Color.White.WithAlpha(0f);
    })));
}
