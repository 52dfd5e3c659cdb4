using TriFront.Engine;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments;

/// <summary>
/// The mission files of an environment: &lt;environment&gt;/01.txt to 10.txt, each taken from the first
/// folder of the player's own missions that has it, else from content/missions beside the program.
/// </summary>
public static class MissionCatalog
{
    public const int MissionsPerEnvironment = 10;

    /// <summary>The folder of the player's own missions inside the data folder, read without a flag.</summary>
    public const string DataFolderMissions = "missions";

    private static readonly string besideProgram = Path.Combine(AppContext.BaseDirectory, "content", "missions");

    // Per world: a test pointing them elsewhere does not move the missions of worlds running beside it,
    // and a new world starts with the built-in missions only until its start-up names its folders.
    private static MissionFolders Folders => World.Service<MissionFolders>() ?? MissionFolders.BuiltIn;

    /// <summary>The folder that holds the built-in environment folders; tests may point it elsewhere.</summary>
    public static string Root
    {
        get => Folders.Root ?? besideProgram;
        set => World.Current.Services.Set(Folders with { Root = value });
    }

    /// <summary>Folders laid out like <see cref="Root"/>, searched first and in order; a file there replaces the built-in one.</summary>
    public static IReadOnlyList<string> CustomFolders
    {
        get => Folders.Custom;
        set => World.Current.Services.Set(Folders with { Custom = [.. value] });
    }

    /// <summary>Reads and checks the ten missions of an environment folder; a bad file stops with its name, line and column.</summary>
    public static IReadOnlyList<MissionFile> Load(string environmentFolder) =>
        Enumerable.Range(1, MissionsPerEnvironment).Select(n => LoadOne(environmentFolder, n)).ToList();

    /// <summary>The file mission <paramref name="mission"/> comes from: the first custom folder that has it, else the built-in one.</summary>
    public static string PathOf(string environmentFolder, int mission)
    {
        var relative = Path.Combine(environmentFolder, FileName(mission));
        return CustomFolders.Select(folder => Path.Combine(folder, relative)).FirstOrDefault(File.Exists)
            ?? Path.Combine(Root, relative);
    }

    internal static MissionFile LoadOne(string environmentFolder, int mission)
    {
        var path = PathOf(environmentFolder, mission);
        var builtIn = Path.Combine(Root, environmentFolder, FileName(mission));
        // A built-in file is named as in the game's folder; a player's own by its full path, so it can be found.
        var source = path == builtIn ? Path.Combine(environmentFolder, FileName(mission)) : path;
        if (!File.Exists(path)) throw new MissionFormatException(source, 1, 1, "expected this mission file to exist");
        return MissionParser.ParseFile(path, source);
    }

    private static string FileName(int mission) => $"{mission:00}.txt";
}
