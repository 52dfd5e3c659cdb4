using TriFront.Engine.Core;

namespace TriFront.Game.State;

/// <summary>
/// Carries the chosen environment and mission from the menu into a mission scene and from one
/// mission to the next. The first holder survives every load; later copies remove themselves.
/// </summary>
public sealed class UserStatsHolder : Component
{
    public const string HolderTag = "MainDataHolder";

    /// <summary>The live holder.</summary>
    public static UserStatsHolder? Instance { get => Engine.World.Service<UserStatsHolder>(); set => Engine.World.Current.Services.Set(value); }

    public string selectedWeaponOneName = "";
    public string selectedWeaponTwoName = "";

    /// <summary>1 Pool, 2 Turren, 3 Forest; 0 until a menu writes it.</summary>
    public int selectedEnvID;

    /// <summary>1 to 10; 0 until a menu writes it.</summary>
    public int selectedLevelID;

    protected override void Awake()
    {
        if (Instance == null)
        {
            GameObject.KeepAcrossLoads(GameObject);
            Instance = this;
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>The holder found the way mission-side components find it: by its tag.</summary>
    public static UserStatsHolder? FindByTag() => GameObject.FindWithTag(HolderTag)?.GetComponent<UserStatsHolder>();
}
