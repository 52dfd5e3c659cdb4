using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Grenades;

/// <summary>The grenade controls: the round button with its refill fill, the count of grenades left and their controller.</summary>
public static class GrenadeButton
{
    private static readonly Color Face = new(0.12f, 0.14f, 0.18f, 0.55f);

    /// <summary>A crossed-out disc shown when a mission starts without grenades.</summary>
    public static readonly Sprite Empty = new(Texture.Generate("no grenade", 64, 64, (x, y) =>
    {
        var (dx, dy) = (x - 31.5f, y - 31.5f);
        var onRing = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 26f) < 3f;
        var onBar = MathF.Abs(dx - dy) < 4f && dx * dx + dy * dy < 27f * 27f;
        return onRing || onBar ? new Color(0.9f, 0.2f, 0.15f, 0.9f) : new Color(0, 0, 0, 0);
    }), name: "no grenade");

    /// <summary>Builds the button on the canvas with its controller (object "GrenadeControls") and returns the button.</summary>
    public static Button Build(GameObject canvas, GameObject? fireButton)
    {
        var controls = new GameObject("GrenadeControls");
        var grenades = controls.AddComponent<GranadeController>();
        grenades.btnFire = fireButton;
        var button = UiKit.Button(canvas, HudControlNames.Grenade, "", new Vector2(1, 0), new Vector2(-400, 190), new Vector2(100, 100), Face, sprite: Sprites.Disc);
        // The controller expects the fill image at the button's first child's first child.
        var fill = UiKit.Node(button.GameObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).GameObject;
        var fillImage = UiKit.Panel(fill, "FillImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), new Color(1, 1, 1, 0.25f), Sprites.Disc);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillAmount = 1f;
        fillImage.RaycastTarget = false;
        UiKit.Label(button.GameObject, "Caption", LanguageManager.Pick("手雷", "GRENADE"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), 18, bold: true);
        // On the canvas, not on the button, so the count stays when mouse play puts the button away.
        var count = UiKit.Label(canvas, "GrenadeCount", "", new Vector2(1, 0), new Vector2(-442, 232), new Vector2(40, 30), 22, new Color(1f, 0.85f, 0.3f), bold: true);
        count.RaycastTarget = false;
        grenades.grenadeQuantity1 = count;
        grenades.btnGrenade = button.GameObject;
        grenades.progressBar = fillImage;
        grenades.nogrenadeSprite = Empty;
        button.OnClick.AddListener(grenades.ThrowGrande);
        return button;
    }
}
