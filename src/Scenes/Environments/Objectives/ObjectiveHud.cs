using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Effects;
using TriFront.Game.Menus;
using TriFront.Game.Objectives;
using TriFront.Scenes.Environments.Panels;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>
/// A mission's objective controls on the heads-up display: plant button and bar, detonate button, door
/// bar, key images, guidance arrow and distance, and the objective hint. The canvas lives under the
/// mission object, so it shows only while that mission runs.
/// </summary>
public static class ObjectiveHud
{
    /// <summary>Game seconds the objective hint stays up.</summary>
    public const float HintSeconds = 6f;

    private static readonly Vector2 bottomCentre = new(0.5f, 0f);
    private static readonly Vector2 topLeft = new(0f, 1f);
    private static readonly Vector2 actionPosition = new(0, 200);
    private static readonly Vector2 actionSize = new(230, 74);
    private static readonly Color barBack = new(0.05f, 0.05f, 0.05f, 0.75f);

    /// <summary>The mission's own objective canvas, under the mission object.</summary>
    public static GameObject Canvas(GameObject missionRoot)
    {
        var canvas = UiKit.Canvas("ObjectiveHud", sortOrder: 12);
        canvas.Transform.SetParent(missionRoot.Transform, keepWorldPose: false);
        return canvas;
    }

    /// <summary>The hidden planting controls of one site: the hold button and the bar (its frame off until planting starts).</summary>
    public static (GameObject Panel, Image Bar) PlantControls(GameObject canvas, BombAdjuster site, int index)
    {
        var panel = UiKit.Node(canvas, $"PlantControls{index + 1}", bottomCentre, Vector2.Zero, Vector2.Zero).GameObject;
        var button = ActionButton(panel, "BtnPlant", LanguageManager.Pick("安放炸弹", "PLANT BOMB"), new Color(0.85f, 0.5f, 0.1f));
        button.OnPress.AddListener(site.OnButtonDown);
        button.OnRelease.AddListener(site.OnButtonUp);
        var frame = UiKit.Panel(panel, "PlantBarFrame", Vector2.Zero, actionPosition + new Vector2(0, 70), new Vector2(380, 28), barBack);
        frame.Enabled = false;
        var bar = UiKit.Panel(frame.GameObject, "PlantBar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(370, 18), new Color(1f, 0.6f, 0.15f), Sprites.White);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        panel.SetActive(false);
        return (panel, bar);
    }

    /// <summary>The hidden detonate button of the detonation point.</summary>
    public static Button DetonateButton(GameObject canvas, BombTriggerScript point)
    {
        var button = ActionButton(canvas, "BtnDetonate", LanguageManager.Pick("引爆", "DETONATE"), new Color(0.8f, 0.12f, 0.1f), bottomCentre);
        button.OnClick.AddListener(() => point.OnBombTrigger(button.GameObject));
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The hidden door controls: a caption and the bar that runs down from full.</summary>
    public static (GameObject Panel, Image Bar) DoorControls(GameObject canvas)
    {
        var panel = UiKit.Node(canvas, "DoorControls", bottomCentre, actionPosition, new Vector2(420, 90)).GameObject;
        UiKit.Label(panel, "Caption", LanguageManager.Pick("正在开门…", "OPENING THE DOOR..."), new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(420, 36), 26, bold: true);
        var bar = UiKit.Bar(panel, "DoorBar", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(400, 28), barBack, new Color(0.3f, 0.75f, 1f), 1f);
        panel.SetActive(false);
        return (panel, bar);
    }

    /// <summary>The hidden row of key images; the mission's start shows it.</summary>
    public static GameObject KeysHolder(GameObject canvas)
    {
        var holder = UiKit.Node(canvas, "KeysUIHolder", topLeft, Vector2.Zero, Vector2.Zero).GameObject;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>Image <paramref name="index"/> of the key row, showing a key not yet taken.</summary>
    public static Image KeyImage(GameObject holder, int index)
    {
        var image = UiKit.Panel(holder, $"Key{index + 1}", Vector2.Zero, new Vector2(40 + index * 54, -92), new Vector2(48, 48), Color.White, ObjectiveSprites.KeyMissing);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The guidance arrow and the distance readout.</summary>
    public static (Image Arrow, Text Readout) Guidance(GameObject canvas)
    {
        var arrow = UiKit.Panel(canvas, "NavArrow", topLeft, new Vector2(70, -150), new Vector2(80, 80), Color.White, ObjectiveSprites.Arrow[0]);
        arrow.RaycastTarget = false;
        arrow.GameObject.AddComponent<CompassArrow>().directions = ObjectiveSprites.Arrow;
        var readout = UiKit.Label(canvas, "DistanceText", "", topLeft, new Vector2(175, -150), new Vector2(120, 40), 28, new Color(0.3f, 1f, 0.55f), TextAnchor.MiddleLeft, bold: true);
        return (arrow, readout);
    }

    /// <summary>The objective hint shown as the mission starts; it closes itself or by its button.</summary>
    public static void Hint(GameObject canvas, MissionObjective objective) =>
        ScreenNotes.Hint(canvas, "ObjectiveHint", ObjectiveText(objective), HintSeconds);

    /// <summary>What the player has to do in a mission of this objective, in the language in force; the pause panel repeats it.</summary>
    public static string ObjectiveText(MissionObjective objective) => objective switch
    {
        MissionObjective.Bomb => LanguageManager.Pick("在标记处安放炸弹，然后到引爆点引爆", "Plant the bomb at the marked site, then detonate it at the red ring"),
        MissionObjective.Door => LanguageManager.Pick("消灭所有敌人，然后站在门前把门打开", "Kill every enemy, then stand at the door until it opens"),
        MissionObjective.Waypoints => LanguageManager.Pick("跟随箭头经过每个路点", "Follow the arrow through every way-point"),
        MissionObjective.Keys => LanguageManager.Pick("找到钥匙，消灭所有敌人", "Find the keys and kill every enemy"),
        _ => LanguageManager.Pick("消灭所有敌人", "Kill every enemy"),
    };

    private static Button ActionButton(GameObject parent, string name, string caption, Color color, Vector2? anchor = null)
    {
        var button = UiKit.Button(parent, name, caption, anchor ?? Vector2.Zero, actionPosition, actionSize, color, fontSize: 26, sprite: Sprites.Rounded);
        var image = button.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        ActionShortcut.Add(button, GameActions.Interact);
        return button;
    }
}
