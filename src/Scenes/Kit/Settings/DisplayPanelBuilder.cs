using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// The display panel on a canvas of its own, over the settings panel that opens it: fullscreen, vsync, the
/// frame cap, anti-aliasing (applied at the next start, as the panel says), the field of view and the UI
/// scale. Starts hidden.
/// </summary>
public static class DisplayPanelBuilder
{
    /// <summary>Over both settings panels and the mission's screens (60), beside the controls panel.</summary>
    public const int SortOrder = TriFront.Scenes.Bindings.ControlsPanelBuilder.SortOrder;

    private const float Margin = 28, ColumnTop = 90, NoteHeight = 40;
    private static readonly Vector2 cardSize = new(560, 600);
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>Builds the hidden panel.</summary>
    public static DisplayPanel Build()
    {
        var canvas = UiKit.Canvas("DisplayPanel", SortOrder);
        UiKit.Backdrop(canvas, "Dim", Color.Black.WithAlpha(0.7f));
        var edge = SettingsLook.Frame(canvas, "Card", centre, Vector2.Zero, cardSize, SettingsLook.Edge);
        edge.GameObject.AddComponent<FitInParent>();
        var card = SettingsLook.Frame(edge.GameObject, "Fill", centre, Vector2.Zero, cardSize - new Vector2(4, 4), SettingsLook.Card).GameObject;
        SettingsLook.Label(card, "Title", "显示设置", "Display", new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(cardSize.X - 160, 56),
            SettingsLook.TitleSize, SettingsLook.Title, TextAnchor.MiddleCenter, bold: true);
        var panel = canvas.AddComponent<DisplayPanel>();
        panel.btnClose = UiKit.Button(card, "BtnCloseDisplay", "X", Vector2.One, new Vector2(-44, -42), new Vector2(56, 56), SettingsLook.Close, fontSize: 28, sprite: Sprites.Disc);
        var column = Column(card);
        var first = AddWindowRows(column.Add("Window", "窗口", "Window"));
        AddPictureRows(column.Add("Picture", "画面", "Picture"));
        SettingsLook.Label(card, "RestartNote", "抗锯齿在下次启动时生效。", "Anti-aliasing applies at the next start.", new Vector2(0.5f, 0f),
            new Vector2(0, NoteHeight / 2 + 10), new Vector2(cardSize.X - 2 * Margin, NoteHeight), SettingsLook.CaptionSize, SettingsLook.Caption, TextAnchor.MiddleCenter);
        UiKit.Focus(canvas, first, panel.btnClose);
        canvas.SetActive(false);
        return panel;
    }

    private static SettingsColumn Column(GameObject card)
    {
        var width = SettingsSection.CaptionWidth + SettingsSection.ControlWidth + 40;
        var height = cardSize.Y - ColumnTop - NoteHeight - 10;
        var node = UiKit.Node(card, "Column", new Vector2(0.5f, 1f), new Vector2(0, -ColumnTop - height / 2), new Vector2(width, height));
        return new SettingsColumn(node, null);
    }

    /// <summary>Fullscreen, vsync and the frame cap; returns the first option, where the focus starts.</summary>
    private static Button AddWindowRows(SettingsSection rows)
    {
        var fullscreen = SharedSettingsRows.AddChoice(rows, "Fullscreen", "全屏", "Fullscreen", [("FullscreenOff", "关", "Off"), ("FullscreenOn", "开", "On")],
            () => DesktopSettings.Fullscreen ? 1 : 0, v => DesktopSettings.Fullscreen = v == 1);
        SharedSettingsRows.AddChoice(rows, "VSync", "垂直同步", "Vsync", [("VSyncOff", "关", "Off"), ("VSyncOn", "开", "On")],
            () => DesktopSettings.VSync ? 1 : 0, v => DesktopSettings.VSync = v == 1);
        SharedSettingsRows.AddChoice(rows, "FrameCap", "帧率上限", "Frame cap",
            [("Cap30", "30", "30"), ("Cap60", "60", "60"), ("Cap120", "120", "120"), ("Cap144", "144", "144"), ("CapUnlimited", "∞", "∞")],
            () => (int)DesktopSettings.FrameCap, v => DesktopSettings.FrameCap = (FrameCap)v);
        return fullscreen;
    }

    /// <summary>Anti-aliasing, the field of view and the UI scale.</summary>
    private static void AddPictureRows(SettingsSection rows)
    {
        SharedSettingsRows.AddChoice(rows, "AntiAliasing", "抗锯齿", "Anti-aliasing", [("AntiAliasingOff", "关", "Off"), ("Msaa4x", "4x", "4x")],
            () => (int)DesktopSettings.AntiAliasing, v => DesktopSettings.AntiAliasing = (AntiAliasing)v);
        SharedSettingsRows.AddSlider(rows, "FieldOfView", "视野", "Field of view", DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, "{0:0}°",
            () => DesktopSettings.FieldOfView, v => DesktopSettings.FieldOfView = MathF.Round(v));
        // Steps of 5 %, so the value reads as a round figure such as 115%.
        SharedSettingsRows.AddSlider(rows, "UiScale", "界面缩放", "UI scale", DesktopSettings.MinUiScale, DesktopSettings.MaxUiScale, "{0:0}%",
            () => DesktopSettings.UiScale, v => DesktopSettings.UiScale = (int)(MathF.Round(v / 5f) * 5));
    }
}
