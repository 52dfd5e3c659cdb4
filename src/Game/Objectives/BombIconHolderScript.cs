using TriFront.Engine.Core;
using TriFront.Game.State;

namespace TriFront.Game.Objectives;

/// <summary>The heads-up icons of the bombs still to plant in the running mission (tag "BombHolder").</summary>
public sealed class BombIconHolderScript : Component
{
    public const string HolderTag = "BombHolder";

    /// <summary>Icon 0 and icon 1; a one-bomb mission shows icon 1 only.</summary>
    public GameObject?[] bombIcons = new GameObject?[2];

    /// <summary>Entry m − 1: bombs to plant in mission m (0, 1 or 2).</summary>
    public int[] bombPlantationInLevel = new int[10];

    public UserStatsHolder? mainMenuData;

    /// <summary>The running mission's number − 1.</summary>
    public int SelectedLevel;

    protected override void Start()
    {
        mainMenuData = UserStatsHolder.FindByTag();
        SelectedLevel = mainMenuData!.selectedLevelID - 1;
        switch (bombPlantationInLevel[SelectedLevel])
        {
            case 2:
                bombIcons[0]?.SetActive(true);
                bombIcons[1]?.SetActive(true);
                break;
            case 1:
                bombIcons[1]?.SetActive(true);
                break;
        }
    }
}
