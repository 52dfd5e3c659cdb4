using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>
/// The player's switchboard: the activities the player can be doing, the values others read, and the
/// requests the weapon handler answers. Input writes here; movement, camera and weapons listen here,
/// so none of them knows where a request came from.
/// </summary>
public sealed class PlayerEventHub : Component
{
    public PlayerActivity Attack { get; } = new("Attack");
    public PlayerActivity Reload { get; } = new("Reload");
    public PlayerActivity Crouch { get; } = new("Crouch");
    public PlayerActivity Jump { get; } = new("Jump");
    public PlayerActivity Zoom { get; } = new("Zoom");
    public PlayerActivity Run { get; } = new("Run");
    public PlayerActivity Interact { get; } = new("Interact");
    public PlayerActivity Dead { get; } = new("Dead");
    public WeaponChangeActivity SetWeapon { get; } = new();

    /// <summary>Framework name of the weapon in hand ("2Pistol"), empty with empty hands.</summary>
    public PlayerValue<string> CurrentWeaponName { get; } = new("");

    /// <summary>True while play is paused; input stops feeding the player.</summary>
    public PlayerValue<bool> Pause { get; } = new(false);

    /// <summary>
    /// True while whoever holds the trigger wants every weapon to fire at its own rate: a semi-automatic
    /// weapon then pulls again at its fire interval instead of waiting for a release.
    /// </summary>
    public PlayerValue<bool> TriggerRepeats { get; } = new(false);

    /// <summary>Wanted movement: x strafes right, y walks forward, each -1..1.</summary>
    public PlayerValue<Vector2> MoveVector { get; } = new(Vector2.Zero);

    public PlayerAttempt NextWeapon { get; } = new();
    public PlayerAttempt PreviousWeapon { get; } = new();

    /// <summary>Shakes the view as a heavy blow on the ground does; the argument is the strength (1 a bomb blast).</summary>
    public PlayerMessage<float> GroundStomp { get; } = new();

    /// <summary>The input component feeding this player, or null.</summary>
    public PlayerInputBase? Input { get; private set; }

    /// <summary>Answers "select weapon n" (1-based in the weapon handler's order; 0 empties the hands); set by the weapon handler.</summary>
    public Func<int, bool>? SetWeaponByIndexHandler { get; set; }

    /// <summary>Brings weapon n into hand (0 empties the hands); false when it is not carried or nothing handles it.</summary>
    public bool SetWeaponByIndex(int index) => SetWeaponByIndexHandler?.Invoke(index) ?? false;

    /// <summary>Makes an input component the one feeding this player.</summary>
    public void Register(PlayerInputBase input) => Input = input;

    /// <summary>Forgets an input component if it is the registered one.</summary>
    public void Unregister(PlayerInputBase input)
    {
        if (Input == input) Input = null;
    }

    /// <summary>The hub of the object tagged "Player", or null.</summary>
    public static PlayerEventHub? OfPlayer() => GameObject.FindWithTag(LocalPlayer.PlayerTag)?.GetComponent<PlayerEventHub>();
}
