using TriFront.Engine.Persistence;

namespace TriFront.Game.State;

/// <summary>The saved look-sensitivity level ("sensivity": 0 low, 1 medium, 2 high), chosen in either settings panel.</summary>
public static class LookSensitivity
{
    /// <summary>The level in force; setting it saves at once, like the other settings.</summary>
    public static int Level
    {
        get => Settings.GetInt("sensivity");
        set
        {
            Settings.SetInt("sensivity", value);
            Settings.Flush();
        }
    }
}
