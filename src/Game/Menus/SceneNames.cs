namespace TriFront.Game.Menus;

/// <summary>The scene catalogue's names, and the environment id of each environment scene.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Pool = "1_scifi1";
    public const string Turren = "2_scifi2";
    public const string Forest = "3_scifi3";

    /// <summary>The scene of an environment id: 0 the main menu, 1 to 3 the environments, otherwise none.</summary>
    public static string? ForEnvironment(int id) => id switch
    {
        0 => MainMenu, 1 => Pool, 2 => Turren, 3 => Forest, _ => null,
    };
}
