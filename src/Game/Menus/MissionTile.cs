using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.State;

namespace TriFront.Game.Menus;

/// <summary>The face of a mission button: the mission's name, its reward and a mark once it has been won.</summary>
public sealed class MissionTile : Component
{
    public Text? missionName;
    public Text? reward;
    public GameObject? wonMark;

    /// <summary>Shows a mission of an environment; the won mark comes from the saved wins.</summary>
    public void Show(MissionSummary? summary, int environment, int mission)
    {
        if (missionName != null) missionName.Content = summary == null ? "" : LanguageManager.Pick(summary.NameZh, summary.NameEn);
        if (reward != null) reward.Content = summary == null ? "" : "+" + summary.Reward;
        wonMark?.SetActive(MissionWins.IsWon(environment, mission));
    }

    /// <summary>Fills each button's tile with its mission of an environment, button k standing for mission k + 1.</summary>
    public static void ShowAll(GameObject[] buttons, IReadOnlyList<MissionSummary> missions, int environment)
    {
        for (var k = 0; k < buttons.Length; k++)
            buttons[k].GetComponent<MissionTile>()?.Show(missions.ElementAtOrDefault(k), environment, k + 1);
    }
}
