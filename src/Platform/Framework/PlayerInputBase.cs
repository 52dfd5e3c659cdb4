using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// Base of the component that turns controls into the player's activities. It registers with the hub
/// of its object while active and keeps the cursor and the pause value in step with the game's time.
/// </summary>
public abstract class PlayerInputBase : Component
{
    /// <summary>Hold the cursor locked in the window while playing (mouse look); off on touch devices.</summary>
    public bool LockCursorWhilePlaying;

    /// <summary>The hub of this object.</summary>
    protected PlayerEventHub Player { get; private set; } = null!;

    protected override void Awake() => Player = GetComponent<PlayerEventHub>() ?? GameObject.AddComponent<PlayerEventHub>();

    protected override void OnEnable() => Player.Register(this);

    protected override void OnDisable() => Player.Unregister(this);

    /// <summary>Play counts as paused while time stands still; the cursor is free while paused.</summary>
    protected void UpdateCursorAndPause()
    {
        Player.Pause.Value = Time.TimeScale == 0f;
        Controls.CursorLock = LockCursorWhilePlaying && !Player.Pause.Value ? CursorLockMode.Locked : CursorLockMode.None;
    }
}
