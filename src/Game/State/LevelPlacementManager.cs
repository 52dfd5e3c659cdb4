using TriFront.Engine.Core;

namespace TriFront.Game.State;

/// <summary>
/// The placement object of an environment scene: its children are missions 1 to 10, each built only once
/// chosen (<see cref="MissionShell"/>). It activates the chosen one, holds the counts of enemies and bombs
/// still to defeat, and opens the mission-complete screen once both are exactly zero.
/// </summary>
public sealed class LevelPlacementManager : Component
{
    public const string PlacementTag = "LevelPlacementManager";

    public UserStatsHolder? mainMenuData;

    /// <summary>Entry m − 1: enemies that must die in mission m. Keep in step with the mission files.</summary>
    public int[] EnemiesInlevel = new int[10];

    /// <summary>Entry m − 1: bomb sites of mission m.</summary>
    public int[] bombInLevel = new int[10];

    public int remainingEnemy;
    public int remainingBomb;

    public GameObject? missionCompleteScreenObject;

    /// <summary>Builds the chosen mission's contents if they are not built yet; the scene's build calls it last.</summary>
    public void FillChosenMission()
    {
        var mission = UserStatsHolder.FindByTag()?.selectedLevelID ?? 0;
        if (mission >= 1 && mission <= Transform.ChildCount) Transform.GetChild(mission - 1).GameObject.GetComponent<MissionShell>()?.Fill();
    }

    protected override void Start()
    {
        mainMenuData = UserStatsHolder.FindByTag();
        var mission = mainMenuData!.selectedLevelID;
        var chosen = Transform.GetChild(mission - 1).GameObject;
        // The same mission unless the choice changed after the build.
        chosen.GetComponent<MissionShell>()?.Fill();
        chosen.SetActive(true);
        remainingEnemy = EnemiesInlevel[mission - 1];
        remainingBomb = bombInLevel[mission - 1];
    }

    protected override void Update()
    {
        // Scheduled again every frame while both counts stay zero; the first run opens the screen.
        if (remainingEnemy == 0 && remainingBomb == 0) Invoke(nameof(ShowMissionCompleteScreen), 1f);
    }

    /// <summary>Opens the mission-complete screen unless it is already open.</summary>
    public void ShowMissionCompleteScreen()
    {
        if (missionCompleteScreenObject != null && !missionCompleteScreenObject.ActiveSelf) missionCompleteScreenObject.SetActive(true);
    }

    /// <summary>The placement object of the running scene, found by its tag.</summary>
    public static LevelPlacementManager? FindByTag() => GameObject.FindWithTag(PlacementTag)?.GetComponent<LevelPlacementManager>();
}
