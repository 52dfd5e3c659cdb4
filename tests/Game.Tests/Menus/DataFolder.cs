using System.Text.Json;
using TriFront.Engine;
using TriFront.Engine.Persistence;

namespace TriFront.Game.Tests.Menus;

/// <summary>A player's data folder on disk; each game started on it opens both stores from it, as the desktop program does.</summary>
public sealed class DataFolder : IDisposable
{
    public const string Preferences = "desktop.json";

    public string Path { get; } = Directory.CreateTempSubdirectory("trifront-data-").FullName;

    /// <summary>Opens the progress store and the desktop preferences of this folder in a world, as a new start of the program does.</summary>
    public void OpenStores(World world)
    {
        world.Settings = SettingsStore.Open(Path);
        world.Preferences = SettingsStore.Open(Path, Preferences);
    }

    /// <summary>The keys a file of this folder holds on disk, whatever their type; none when the file was never written.</summary>
    public IReadOnlySet<string> KeysOnDisk(string fileName)
    {
        var file = System.IO.Path.Combine(Path, fileName);
        if (!File.Exists(file)) return new HashSet<string>();
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.EnumerateObject().SelectMany(map => map.Value.EnumerateObject()).Select(value => value.Name).ToHashSet();
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
