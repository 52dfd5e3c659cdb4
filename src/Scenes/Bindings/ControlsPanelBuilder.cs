using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Bindings;

/// <summary>
/// The controls panel on a canvas of its own, over the settings panel that opens it: two columns of
/// actions, each with its keyboard-and-mouse and its gamepad binding, a status line, and a "Reset to
/// defaults" for each device. Starts hidden.
/// </summary>
public static class ControlsPanelBuilder
{
    /// <summary>Over both settings panels and the mission's screens (60), under the advertising overlay.</summary>
    public const int SortOrder = 70;

    private const int RowsPerColumn = 20;
    private const float RowPitch = 25f, FirstRowY = -110f;

    private static readonly Vector2 top = new(0.5f, 1f);
    private static readonly Vector2 size = new(1240, 700);
    private static readonly Color card = new(0.1f, 0.13f, 0.18f, 0.97f);
    private static readonly Color binding = new(0.22f, 0.28f, 0.38f);
    private static readonly Color reset = new(0.45f, 0.3f, 0.2f);
    private static readonly Color muted = new(0.7f, 0.74f, 0.8f);
    private static readonly Color gold = new(1f, 0.82f, 0.3f);

    /// <summary>Builds the hidden panel at a canvas sort order (<see cref="SortOrder"/> over the settings panels).</summary>
    public static ControlsPanel Build(int sortOrder)
    {
        var canvas = UiKit.Canvas("ControlsPanel", sortOrder);
        UiKit.Backdrop(canvas, "Dim", new Color(0, 0, 0, 0.7f));
        var sheet = UiKit.Panel(canvas, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, size, card, Sprites.Rounded);
        sheet.Type = ImageType.Sliced;
        // Shrinks to the screen's room: the card is drawn for 16:9 and would run off a squarer or shorter one.
        sheet.GameObject.AddComponent<FitInParent>();
        var body = sheet.GameObject;
        UiKit.Label(body, "Title", LanguageManager.Pick("操作设置", "CONTROLS"), top, new Vector2(0, -36), new Vector2(600, 50), 36, gold, bold: true);
        var panel = canvas.AddComponent<ControlsPanel>();
        var actions = GameBindings.Table.Actions;
        for (var i = 0; i < actions.Count; i++)
            panel.rows.Add(Row(body, actions[i].Name, ColumnX(i / RowsPerColumn), FirstRowY - i % RowsPerColumn * RowPitch));
        Headings(body, ColumnX(0));
        Headings(body, ColumnX(1));
        panel.status = UiKit.Label(body, "Status", "", top, new Vector2(0, -612), new Vector2(1180, 30), 19, Color.White);
        panel.btnResetKeyboard = ResetRow(body, "ResetKeyboard", "键盘和鼠标", "Keyboard and mouse", -300);
        panel.btnResetGamepad = ResetRow(body, "ResetGamepad", "手柄", "Gamepad", 300);
        panel.btnClose = UiKit.Button(body, "BtnCloseControls", "X", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(56, 56), new Color(0.65f, 0.25f, 0.2f), fontSize: 28, sprite: Sprites.Disc);
        UiKit.Focus(canvas, panel.rows[0].Keyboard, panel.btnClose);
        canvas.SetActive(false);
        return panel;
    }

    private static float ColumnX(int column) => column == 0 ? -300 : 305;

    private static void Headings(GameObject body, float x)
    {
        UiKit.Label(body, "ActionHeading", LanguageManager.Pick("操作", "Action"), top, new Vector2(x - 160, -80), new Vector2(240, 26), 18, muted, TextAnchor.MiddleLeft);
        UiKit.Label(body, "KeyboardHeading", LanguageManager.Pick("键盘和鼠标", "Keyboard and mouse"), top, new Vector2(x + 50, -80), new Vector2(160, 26), 16, muted);
        UiKit.Label(body, "GamepadHeading", LanguageManager.Pick("手柄", "Gamepad"), top, new Vector2(x + 215, -80), new Vector2(160, 26), 16, muted);
    }

    private static BindingRow Row(GameObject body, string action, float x, float y)
    {
        UiKit.Label(body, "Name" + action, ActionNames.Of(action), top, new Vector2(x - 160, y), new Vector2(240, 24), 18, Color.White, TextAnchor.MiddleLeft);
        var keyboard = UiKit.Button(body, "Keyboard" + action, ControlsPanel.Unbound, top, new Vector2(x + 50, y), new Vector2(160, 23), binding, fontSize: 16);
        var gamepad = UiKit.Button(body, "Gamepad" + action, ControlsPanel.Unbound, top, new Vector2(x + 215, y), new Vector2(160, 23), binding, fontSize: 16);
        return new BindingRow(action, keyboard, gamepad);
    }

    private static Button ResetRow(GameObject body, string name, string zh, string en, float x)
    {
        UiKit.Label(body, name + "Caption", LanguageManager.Pick(zh, en), top, new Vector2(x - 135, -662), new Vector2(240, 44), 20, muted, TextAnchor.MiddleRight);
        var button = UiKit.Button(body, name, LanguageManager.Pick("恢复默认", "Reset to defaults"), top, new Vector2(x + 110, -662), new Vector2(200, 46), reset, fontSize: 20, sprite: Sprites.Rounded);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        return button;
    }
}
