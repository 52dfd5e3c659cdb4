using TriFront.Engine.Persistence;

namespace TriFront.Game.State;

/// <summary>The saved look-sensitivity level ("sensivity": 0 low, 1 medium, 2 high), chosen in either settings panel.</summary>
public static class LookSensitivity
{
    /// <summary>The stored key, spelt as saved files have it; every reader and writer goes through this class.</summary>
    public const string Key = "sensivity";

    /// <summary>The level in force; setting it saves at once, like the other settings.</summary>
    public static int Level
    {
        get => Settings.GetInt(Key);
        set
        {
            Settings.SetInt(Key, value);
            Settings.Flush();
        }
    }
}
