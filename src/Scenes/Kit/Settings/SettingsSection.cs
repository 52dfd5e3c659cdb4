using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// A titled section of the settings card (Game, Controls, Display, Sound). Rows stack under the title in
/// the order they are added, each a caption on the left and its control on the right.
/// </summary>
public sealed class SettingsSection
{
    /// <summary>Canvas units of the title line and of one row.</summary>
    public const float TitleHeight = 44, RowHeight = 58;

    /// <summary>Canvas units of a row's caption and of its control area.</summary>
    public const float CaptionWidth = 142, ControlWidth = 228;

    private const float OptionGap = 8, MarkMargin = 5, ValueWidth = 64;

    private static readonly Vector2 top = new(0.5f, 1f), left = new(0f, 0.5f), right = new(1f, 0.5f);

    private readonly SettingsColumn column;
    private int rows;

    internal SettingsSection(SettingsColumn column, string name, string zh, string en)
    {
        this.column = column;
        Node = UiKit.Node(column.Node.GameObject, name, top, Vector2.Zero, new Vector2(column.Width, TitleHeight));
        SettingsLook.Label(Node.GameObject, "Title", zh, en, top, new Vector2(0, -TitleHeight / 2 + 4), new Vector2(column.Width, TitleHeight),
            SettingsLook.SectionTitleSize, SettingsLook.SectionTitle, bold: true);
        UiKit.Panel(Node.GameObject, "TitleRule", top, new Vector2(0, -TitleHeight + 4), new Vector2(column.Width, 2), SettingsLook.Rule).RaycastTarget = false;
    }

    /// <summary>The section's own object; its rows are its children.</summary>
    public RectTransform Node { get; }

    public GameObject GameObject => Node.GameObject;

    /// <summary>Canvas units from the title's top to the last row's bottom.</summary>
    public float Height => TitleHeight + rows * RowHeight;

    /// <summary>A row with a caption; returns the empty control area on its right to put a control in.</summary>
    public GameObject AddRow(string name, string zh, string en)
    {
        var row = NewRow(name);
        SettingsLook.Label(row, "Caption", zh, en, left, new Vector2(CaptionWidth / 2, 0), new Vector2(CaptionWidth, RowHeight),
            SettingsLook.CaptionSize, SettingsLook.Caption);
        return UiKit.Node(row, "Control", right, new Vector2(-ControlWidth / 2, 0), new Vector2(ControlWidth, RowHeight - 12)).GameObject;
    }

    /// <summary>
    /// A row of option buttons side by side, each with a mark behind it that shows while it is the option in
    /// force (marks are left out when the caller highlights the options itself).
    /// </summary>
    public (Button[] Options, GameObject[] Marks) AddChoice(string name, string zh, string en, (string Name, string Zh, string En)[] options,
        bool withMarks = true, Color? background = null, float fontSize = SettingsLook.OptionSize)
    {
        var area = AddRow(name, zh, en);
        var height = RowHeight - 14;
        var width = (ControlWidth - (options.Length - 1) * OptionGap) / options.Length;
        var buttons = new Button[options.Length];
        var marks = new List<GameObject>();
        for (var i = 0; i < options.Length; i++)
        {
            var position = new Vector2(width / 2 + i * (width + OptionGap), 0);
            var (optionName, optionZh, optionEn) = options[i];
            // Made before its button so it draws behind it.
            if (withMarks) marks.Add(SettingsLook.Frame(area, optionName + "Mark", left, position, new Vector2(width, height) + new Vector2(2 * MarkMargin, 2 * MarkMargin), SettingsLook.Mark).GameObject);
            buttons[i] = Clicking(SettingsLook.Button(area, optionName, optionZh, optionEn, left, position, new Vector2(width, height), background ?? SettingsLook.Option, fontSize));
        }
        return (buttons, marks.ToArray());
    }

    /// <summary>A slider row; <paramref name="withValue"/> keeps a box on its right for the value's text, handed back as <paramref name="valueText"/>.</summary>
    public Slider AddSlider(string name, string zh, string en, float min, float max, bool withValue, out Text? valueText)
    {
        var area = AddRow(name + "Row", zh, en);
        var length = withValue ? ControlWidth - ValueWidth - OptionGap : ControlWidth;
        var slider = UiKit.Slider(area, name, left, new Vector2(length / 2 + 6, 0), new Vector2(length - 12, 16), min, max, max, SettingsLook.Track, SettingsLook.Mark);
        valueText = withValue
            ? UiKit.Label(area, name + "Value", "", right, new Vector2(-ValueWidth / 2, 0), new Vector2(ValueWidth, RowHeight - 12), SettingsLook.CaptionSize, Color.White, TextAnchor.MiddleRight, bold: true)
            : null;
        return slider;
    }

    /// <summary>A button across the whole row, such as one that opens a panel of its own.</summary>
    public Button AddButton(string name, string zh, string en, Action onClick)
    {
        var row = NewRow(name + "Row");
        var button = Clicking(SettingsLook.Button(row, name, zh, en, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(column.Width, RowHeight - 14), SettingsLook.Option, SettingsLook.CaptionSize));
        button.OnClick.AddListener(onClick);
        return button;
    }

    private Button Clicking(Button button)
    {
        if (column.Click != null) button.OnClick.AddListener(column.Click);
        return button;
    }

    private GameObject NewRow(string name)
    {
        var row = UiKit.Node(GameObject, name, top, new Vector2(0, -Height - RowHeight / 2), new Vector2(column.Width, RowHeight)).GameObject;
        rows++;
        column.Restack();
        return row;
    }
}
