/*
 * Forwards static calls to the current world's scene loader, so callers need no reference to it.
 */
namespace TriFront.Engine.Scenes;

/// <summary>The current world's scene loader, for components.</summary>
public static class SceneFlow
{
    /// <summary>
    /// Looked up on every call, not stored, so it follows World.Current when that changes.
    /// </summary>
    private static SceneLoader Loader => World.Current.Scenes;

    public static Scene Active => Loader.Active;
    public static void Load(string name) => Loader.Load(name);
    public static void Load(int buildIndex) => Loader.Load(buildIndex);
    public static BackgroundLoad LoadInBackground(string name) => Loader.LoadInBackground(name);
    public static BackgroundLoad LoadInBackground(int buildIndex) => Loader.LoadInBackground(buildIndex);
}
