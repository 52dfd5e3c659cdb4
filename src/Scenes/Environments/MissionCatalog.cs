using TriFront.Engine;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments;

/// <summary>The mission files of an environment: content/missions/&lt;environment&gt;/01.txt to 10.txt beside the program.</summary>
public static class MissionCatalog
{
    public const int MissionsPerEnvironment = 10;

    private static readonly string besideProgram = Path.Combine(AppContext.BaseDirectory, "content", "missions");

    /// <summary>The folder that holds the environment folders; tests may point it elsewhere.</summary>
    public static string Root
    {
        // Per world, so a test pointing it elsewhere does not move the missions of worlds running beside it.
        get => World.Service<MissionFolder>()?.Path ?? besideProgram;
        set => World.Current.Services.Set(new MissionFolder(value));
    }

    /// <summary>Reads and checks the ten missions of an environment folder; a bad file stops with its name, line and column.</summary>
    public static IReadOnlyList<MissionFile> Load(string environmentFolder)
    {
        var folder = Path.Combine(Root, environmentFolder);
        return Enumerable.Range(1, MissionsPerEnvironment).Select(n =>
        {
            var path = Path.Combine(folder, $"{n:00}.txt");
            if (!File.Exists(path)) throw new MissionFormatException(Path.Combine(environmentFolder, $"{n:00}.txt"), 1, 1, "expected this mission file to exist");
            return MissionParser.Parse(File.ReadAllText(path), Path.Combine(environmentFolder, $"{n:00}.txt"));
        }).ToList();
    }
}
