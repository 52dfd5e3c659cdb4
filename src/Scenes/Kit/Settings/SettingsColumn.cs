using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>A column of the settings card: its sections stacked from the top, restacked whenever one of them grows.</summary>
internal sealed class SettingsColumn
{
    /// <summary>Canvas units between two sections of one column.</summary>
    private const float SectionGap = 18;

    private readonly List<SettingsSection> sections = new();

    public SettingsColumn(RectTransform node, Action? click)
    {
        Node = node;
        Click = click;
    }

    public RectTransform Node { get; }

    /// <summary>Runs on every tap of a button the column's sections make.</summary>
    public Action? Click { get; }

    public float Width => Node.SizeDelta.X;

    public SettingsSection Add(string name, string zh, string en)
    {
        var section = new SettingsSection(this, name, zh, en);
        sections.Add(section);
        Restack();
        return section;
    }

    /// <summary>Places each section right under the one before it.</summary>
    public void Restack()
    {
        var top = 0f;
        foreach (var section in sections)
        {
            section.Node.AnchoredPosition = new Vector2(0, -top - section.Height / 2);
            section.Node.SizeDelta = new Vector2(Width, section.Height);
            top += section.Height + SectionGap;
        }
    }
}
