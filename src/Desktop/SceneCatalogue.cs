using TriFront.Desktop.TestScene;
using TriFront.Engine;
using TriFront.Scenes;

namespace TriFront.Desktop;

/// <summary>The one place that fills a world's scene catalogue for the desktop program.</summary>
public static class SceneCatalogue
{
    /// <summary>Registers every scene the program can show; the first registered is build index 0.</summary>
    public static void RegisterAll(World world)
    {
        // The game's scenes come first, from build index 0; the renderer's test room stays last.
        GameScenes.Register(world);
        DesktopTestScene.Register(world);
    }
}
