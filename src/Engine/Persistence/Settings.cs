/*
 * Forwards static calls to the settings store of the current world.
 */
namespace TriFront.Engine.Persistence;

/// <summary>The current world's settings store, for components.</summary>
public static class Settings
{
    /// <summary>
    /// Looked up on every call, so a change of World.Current takes effect at once.
    /// </summary>
    private static SettingsStore Store => World.Current.Settings;

    public static int GetInt(string key) => Store.GetInt(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>
    /// Drops the store's bool; after a failed write the values stay in memory, still pending.
    /// </summary>
    public static void Flush() => Store.Flush();
}
