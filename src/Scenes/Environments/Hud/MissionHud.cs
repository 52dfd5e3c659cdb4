using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Combat;
using TriFront.Game.Effects;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;
using TriFront.Scenes.Environments.Player;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Hud;

/// <summary>
/// The mission's on-screen controls over a look area: fire, zoom and its slider, crouch, jump, reload,
/// grenade, the two quick-equip buttons, previous and next with the weapon icon, the weapon wheel and
/// the scroller; the ammunition readout; the level manager they talk to; the keyboard shortcuts that
/// press them; what puts the controls away for mouse play and holds the cursor for it.
/// </summary>
public static class MissionHud
{
    public const string CanvasTag = "MainCanvas";

    private static readonly Color Control = new(0.12f, 0.14f, 0.18f, 0.55f);
    private static readonly Color FireRed = new(0.75f, 0.15f, 0.12f, 0.7f);

    /// <summary>
    /// Builds the controls for a built player, wired to the scene's level manager (the object tagged
    /// "LevelManager", made here when the scene has none yet), and returns that level manager.
    /// </summary>
    public static LevelManagerScript Build(GameObject player)
    {
        var canvas = UiKit.Canvas("MainCanvas", sortOrder: 10);
        canvas.Tag = CanvasTag;
        Targeting.HitFeedback.Popups();
        var look = BuildLookArea(canvas);
        var level = BuildLevelManager(canvas);
        var switching = BuildWeaponControls(canvas, level);
        var grenades = Grenades.GrenadeButton.Build(canvas, level.btnFire);
        ActionShortcut.Add(grenades, GameActions.Grenade);
        var moves = BuildMoveControls(canvas, level);
        var (zoom, slider) = BuildScope(canvas, level, switching);
        BuildScroller(canvas);
        BuildAmmoReadout(canvas);
        BuildCrosshairSwitch(player);
        BuildHitMarker(canvas);
        BuildDamageIndicator(canvas);
        var cursor = level.GameObject.AddComponent<MissionCursorPolicy>();
        cursor.panels.Add(BuildWheel(canvas, switching));
        SaveWarningView.Build();
        BuildControlsVisibility(canvas, look, [look.GameObject, level.btnFire!, .. moves.Select(m => m.GameObject), zoom.GameObject, slider.GameObject, grenades.GameObject]);
        return level;
    }

    /// <summary>The controls mouse play puts away; health, the hint, the weapon strip, the grenade count, pause and settings stay.</summary>
    private static void BuildControlsVisibility(GameObject canvas, TouchLook look, IEnumerable<GameObject> controls)
    {
        var visibility = canvas.AddComponent<OnScreenControlsVisibility>();
        visibility.look = look;
        visibility.controls = controls.Select(c => c.AddComponent<HideableControl>()).ToArray();
    }

    /// <summary>Magazine and spare rounds of the weapon in hand, bottom left, where no control or hint lies.</summary>
    private static void BuildAmmoReadout(GameObject canvas)
    {
        var plate = UiKit.Panel(canvas, "AmmoPlate", Vector2.Zero, new Vector2(140, 60), new Vector2(200, 60), Control, Sprites.Rounded);
        plate.RaycastTarget = false;
        var text = UiKit.Label(plate.GameObject, "AmmoReadout", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60), 36, Color.White, bold: true);
        text.RaycastTarget = false;
        canvas.AddComponent<AmmoReadout>().readout = text;
    }

    /// <summary>The hit marker over the crosshair, at the screen's centre; it takes no pointer.</summary>
    private static void BuildHitMarker(GameObject canvas)
    {
        var holder = UiKit.Node(canvas, "HitMarker", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HitMarker.KillSize, HitMarker.KillSize)).GameObject;
        var marker = holder.AddComponent<HitMarker>();
        marker.ring = UiKit.Panel(holder, "HitRing", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HitMarker.KillSize, HitMarker.KillSize), Color.White, HitMarkerPictures.Ring);
        marker.cross = UiKit.Panel(holder, "HitCross", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HitMarker.HitSize, HitMarker.HitSize), Color.White, HitMarkerPictures.Cross);
        marker.ring.RaycastTarget = marker.cross.RaycastTarget = false;
    }

    /// <summary>The red glow at the screen's edge toward whoever hit the player.</summary>
    private static void BuildDamageIndicator(GameObject canvas)
    {
        var holder = UiKit.Node(canvas, "DamageIndicator", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject;
        var indicator = holder.AddComponent<DamageIndicator>();
        indicator.glow = UiKit.Panel(holder, "DamageGlow", new Vector2(0.5f, 0.5f), Vector2.Zero, DamageIndicator.GlowSize, new Color(0.9f, 0.08f, 0.05f), HitMarkerPictures.Glow);
        indicator.glow.RaycastTarget = false;
    }

    private static TouchLook BuildLookArea(GameObject canvas)
    {
        var area = UiKit.Fill(canvas, "LookArea").GameObject;
        area.AddComponent<PointerArea>();
        return area.AddComponent<SavedSensitivityLook>();
    }

    private static LevelManagerScript BuildLevelManager(GameObject canvas)
    {
        var pain = UiKit.Backdrop(canvas, "PainOverlay", new Color(0.8f, 0f, 0f, 0f));
        pain.RaycastTarget = false;
        pain.Enabled = false;
        var overlay = pain.GameObject.AddComponent<PainOverlay>();
        overlay.Overlay = pain;
        var level = GameObject.FindWithTag(LevelManagerScript.LevelManagerTag)?.GetComponent<LevelManagerScript>()
            ?? new GameObject("LevelManager") { Tag = LevelManagerScript.LevelManagerTag }.AddComponent<LevelManagerScript>();
        level.painHud = overlay;
        var fire = HoldButton(canvas, HudControlNames.Fire, LanguageManager.Pick("开火", "FIRE"), new Vector2(1, 0), new Vector2(-140, 170), 150, FireRed);
        fire.OnPress.AddListener(() => PlayerInputBridge.instance?.ISFireStart());
        fire.OnRelease.AddListener(() => PlayerInputBridge.instance?.ISFireStop());
        level.btnFire = fire.GameObject;
        return level;
    }

    private static SwtichingWeaponsScript BuildWeaponControls(GameObject canvas, LevelManagerScript level)
    {
        var holder = UiKit.Node(canvas, "WeaponControls", new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero).GameObject;
        var switching = holder.AddComponent<SwtichingWeaponsScript>();
        switching.levelManager = level;
        switching.weaponsID = WeaponCatalog.Weapons.Select(w => w.FrameworkName).ToArray();
        switching.weaponIconArray = switching.weaponsID.Select(WeaponIcons.For).ToArray();
        switching.weaponNameArray = [.. switching.weaponsID, .. UnsoldWeapons.OnWheel.Select(w => w.FrameworkName)];
        var top = new Vector2(0.5f, 1);
        var previous = UiKit.Button(canvas, HudControlNames.PreviousWeapon, "<", top, new Vector2(-130, -55), new Vector2(70, 70), Control, switching.PWeapon, 36);
        ActionShortcut.Add(previous, GameActions.SetPrevWeapon);
        switching.weaponIcon = UiKit.Panel(canvas, "WeaponIcon", top, new Vector2(0, -55), new Vector2(160, 80), Color.White);
        switching.weaponIcon.RaycastTarget = false;
        var next = UiKit.Button(canvas, HudControlNames.NextWeapon, ">", top, new Vector2(130, -55), new Vector2(70, 70), Control, switching.NWeapon, 36);
        ActionShortcut.Add(next, GameActions.SetNextWeapon);
        // A row under pause and settings, so a narrow screen's top row never runs the weapon strip into them.
        var corner = new Vector2(1, 1);
        UiKit.Button(canvas, HudControlNames.FirstWeapon, "1", corner, new Vector2(-160, -112), new Vector2(90, 60), Control, switching.BtnOnWeapon1EquipClick, 30);
        UiKit.Button(canvas, HudControlNames.SecondWeapon, "2", corner, new Vector2(-60, -112), new Vector2(90, 60), Control, switching.BtnOnWeapon2EquipClick, 30);
        return switching;
    }

    /// <summary>
    /// The wheel opens on a canvas of its own, over the other controls and the objective hint. Play stands
    /// still while it is open; its close button (or Esc) goes back without a change. Weapons not bought
    /// are greyed out and cannot be picked. The number keys open it and pick the slot of their label, as
    /// two taps of a finger would.
    /// </summary>
    private static GameObject BuildWheel(GameObject canvas, SwtichingWeaponsScript switching)
    {
        var layer = UiKit.Canvas("WeaponWheelCanvas", sortOrder: 25);
        var wheelObject = UiKit.Backdrop(layer, "WeaponWheel", new Color(0, 0, 0, 0.65f)).GameObject;
        var wheel = wheelObject.AddComponent<WeaponWheel>();
        wheel.switching = switching;
        var open = UiKit.Button(canvas, HudControlNames.WeaponWheel, LanguageManager.Pick("武器", "WEAPONS"), new Vector2(0.5f, 1), new Vector2(0, -125), new Vector2(170, 50), Control, wheel.OpenWheel, 22);
        Button? first = null;
        for (var slot = 0; slot < switching.weaponNameArray.Length; slot++)
        {
            var button = WheelSlot(wheel, slot, switching.weaponNameArray[slot]);
            first ??= button;
            ActionShortcut.Add(open, GameActions.SetWeapon(slot + 1), then: button);
        }
        ActionShortcut.Add(open, GameActions.WeaponWheel);
        var close = UiKit.Button(wheelObject, HudControlNames.CloseWheel, "X", new Vector2(0.5f, 0.5f), new Vector2(5 * 190 / 2f - 20, 215), new Vector2(60, 60), new Color(0.65f, 0.25f, 0.2f),
            wheel.CloseWheel, 30, Sprites.Disc);
        UiKit.Focus(wheelObject, first, close);
        wheelObject.SetActive(false);
        return wheelObject;
    }

    /// <summary>One slot of the wheel: the weapon's icon and number, greyed out and not pickable when not bought.</summary>
    private static Button WheelSlot(WeaponWheel wheel, int slot, string weaponName)
    {
        var position = new Vector2((slot % 5 - 2) * 190, slot < 5 ? 90 : -90);
        var button = UiKit.Button(wheel.GameObject, "Slot" + slot, "", new Vector2(0.5f, 0.5f), position, new Vector2(170, 150), Control, () => wheel.PickSlot(slot));
        var owned = slot >= WeaponCatalog.Weapons.Count || WeaponCatalog.IsOwned(slot);
        button.Interactable = owned;
        var icon = UiKit.Panel(button.GameObject, "Icon", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(144, 72), Color.White.WithAlpha(owned ? 1f : 0.25f), WeaponIcons.For(weaponName));
        icon.RaycastTarget = false;
        UiKit.Label(button.GameObject, "Number", (slot + 1).ToString(), new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(60, 30), 20);
        return button;
    }

    /// <summary>Jump, crouch and reload, returned in that order.</summary>
    private static Button[] BuildMoveControls(GameObject canvas, LevelManagerScript level)
    {
        var corner = new Vector2(1, 0);
        var jump = HoldButton(canvas, HudControlNames.Jump, LanguageManager.Pick("跳", "JUMP"), corner, new Vector2(-95, 340), 100, Control);
        jump.OnPress.AddListener(() => PlayerInputBridge.instance?.StartJump(true));
        jump.OnRelease.AddListener(() => PlayerInputBridge.instance?.StartJump(false));
        var crouch = HoldButton(canvas, HudControlNames.Crouch, LanguageManager.Pick("蹲", "CROUCH"), corner, new Vector2(-220, 320), 90, Control);
        crouch.OnClick.AddListener(level.IsCrouchPlayer);
        var reload = HoldButton(canvas, HudControlNames.Reload, LanguageManager.Pick("换弹", "RELOAD"), corner, new Vector2(-300, 200), 90, Control);
        reload.OnClick.AddListener(level.IsWeaponReload);
        ActionShortcut.Add(jump, GameActions.Jump);
        ActionShortcut.Add(crouch, GameActions.Crouch);
        ActionShortcut.Add(reload, GameActions.Reload);
        return [jump, crouch, reload];
    }

    /// <summary>The ZOOM control (also worked by the "Zoom" input) and the zoom slider.</summary>
    private static (Button Zoom, Slider Slider) BuildScope(GameObject canvas, LevelManagerScript level, SwtichingWeaponsScript switching)
    {
        var zoom = HoldButton(canvas, HudControlNames.Zoom, LanguageManager.Pick("瞄准", "ZOOM"), new Vector2(1, 0), new Vector2(-105, 440), 90, Control);
        zoom.OnClick.AddListener(level.ISZoom);
        var zoomInput = canvas.AddComponent<ZoomAction>();
        zoomInput.level = level;
        zoomInput.zoomControl = zoom;
        switching.btnFocus = zoom.GameObject;
        // Beside ZOOM rather than above it: the quick-equip row above needs that room on a short screen.
        var slider = UiKit.Slider(canvas, "ZoomSlider", new Vector2(1, 0), new Vector2(-270, 440), new Vector2(200, 22), 9f, 60f, 15f, Control, new Color(0.9f, 0.8f, 0.3f, 0.8f));
        var scope = canvas.AddComponent<SniperScript>();
        scope.zoomAdjuster = slider;
        slider.OnValueChanged.AddListener(_ => scope.ScopeZoomAdjuster());
        return (zoom, slider);
    }

    private static void BuildScroller(GameObject canvas)
    {
        var strip = UiKit.Panel(canvas, "WeaponScroller", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(520, 90), new Color(0, 0, 0, 0.25f));
        strip.GameObject.AddComponent<PointerArea>();
        var row = UiKit.Node(strip.GameObject, "Row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 80));
        foreach (var name in WeaponCatalog.Weapons.Concat(UnsoldWeapons.All).Select(w => w.FrameworkName))
        {
            var icon = UiKit.Panel(row.GameObject, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), Color.White, WeaponIcons.For(name));
            icon.RaycastTarget = false;
        }
        var scroller = strip.GameObject.AddComponent<TouchWeaponSwitcher>();
        scroller.Row = row;
    }

    private static void BuildCrosshairSwitch(GameObject player)
    {
        var crosshair = PlayerRig.Crosshair(player);
        var manager = new GameObject("CrossHairManager");
        manager.AddComponent<EpisodeOneManagerScript>().crossHair = crosshair;
        var pictures = manager.AddComponent<CrossHairHandler>();
        pictures.crossHair = crosshair;
        pictures.idleCrossHair = CrosshairPictures.ByWeapon;
    }

    /// <summary>A round control; its press, release and click are wired by the caller.</summary>
    private static Button HoldButton(GameObject canvas, string name, string caption, Vector2 anchor, Vector2 position, float size, Color color) =>
        UiKit.Button(canvas, name, caption, anchor, position, new Vector2(size, size), color, fontSize: size / 4.5f, sprite: Sprites.Disc);
}
