using TriFront.Engine;
using TriFront.Engine.Persistence;

namespace TriFront.Game.State;

/// <summary>
/// The saved sound switch ("isSound"): 0 silences every audio source of every scene, sources made later
/// and the failure music included; any other value lets them sound. Keep in step with the menu's toggle.
/// </summary>
public static class SoundSwitch
{
    /// <summary>True when the saved switch is off.</summary>
    public static bool IsOff => Settings.GetInt("isSound") == 0;

    /// <summary>Sets the world's master mute from the saved switch.</summary>
    public static void Apply() => World.Current.Audio.Muted = IsOff;
}
