using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>The environment list's choice: it tells both menus, titles the mission list and goes over to it.</summary>
public sealed class EnvironmentChooser : Component
{
    public MenuPanel? menuPanel;
    public MainMenuManager? manager;
    public LevelSelectionScript? missionList;
    public Text? missionListTitle;

    /// <summary>The environments' names by id − 1.</summary>
    public (string Zh, string En)[] environmentNames = [];

    public void ChooseEnvironment(int env)
    {
        menuPanel?.OnEnvSelection(env);
        manager?.OnEnvSelection(env);
        var (zh, en) = environmentNames[env - 1];
        if (missionListTitle != null) missionListTitle.Content = LanguageManager.Pick(zh + " · 选择任务", en + " · choose a mission");
        GameObject.SetActive(false);
        if (missionList == null) return;
        // The keys start on the newest mission open, where a returning player carries on.
        missionList.GetComponent<FocusGroup>()!.DefaultFocus = NewestOpenMission(missionList, env);
        missionList.GameObject.SetActive(true);
    }

    private static Button NewestOpenMission(LevelSelectionScript list, int env)
    {
        var buttons = list.levelButtons;
        var open = Math.Clamp(Settings.GetInt(EnvironmentProgress.KeyOf(env)!), 1, buttons.Length);
        return buttons[open - 1].GetComponent<Button>()!;
    }
}
