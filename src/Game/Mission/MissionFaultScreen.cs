using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Scenes;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Mission;

/// <summary>
/// Shown in place of an environment whose mission file could not be read: where the fault is and what
/// was expected, and the way back to the menu. The progress is saved the moment it opens, so nothing
/// earned before is lost whatever the player does next.
/// </summary>
public sealed class MissionFaultScreen : Component
{
    /// <summary>The file as the message names it.</summary>
    public string file = "";

    /// <summary>Line and column of the fault, from 1.</summary>
    public int line, column;

    /// <summary>What was expected there (the parser's words).</summary>
    public string problem = "";

    /// <summary>The label that shows the fault.</summary>
    public Text? details;

    protected override void Awake()
    {
        Settings.Flush();
        Log.Error($"Cannot load mission {file}:{line}:{column}: {problem}");
        if (details != null) details.Content = Details();
    }

    /// <summary>The fault in the player's language: file, line and column, then what was expected.</summary>
    public string Details() => LanguageManager.Pick(
        $"文件：{file}\n第 {line} 行，第 {column} 列\n{problem}",
        $"File: {file}\nLine {line}, column {column}\n{problem}");

    /// <summary>The button back to the main menu.</summary>
    public void BackToMenu() => SceneFlow.Load(SceneNames.MainMenu);
}
