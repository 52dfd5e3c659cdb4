/*
 * Builds the action table tests use in place of a game's own: the engine's default rows come
 * first, then one play row for each name below, giving its keyboard and mouse controls and then
 * its gamepad control.
 */
using TriFront.Engine.Input;
using static TriFront.Engine.Input.InputControl;

namespace TriFront.Engine.Tests.Input;

/// <summary>A small game's actions on top of the engine's own, as a game registers them.</summary>
public static class TestActions
{
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Reload = "Reload";
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string SetPrevWeapon = "SetPrevWeapon";
    public const string SetNextWeapon = "SetNextWeapon";

    /// <summary>
    /// Built once at type initialisation, so whatever reads it shares the same instance.
    /// </summary>
    public static ActionTable Table { get; } = new(
    [
        .. DefaultBindings.Table.Rows,
        ActionDefaults.Play(Fire, [LeftControl, RightControl, MouseLeft], [PadRightTrigger]),
        ActionDefaults.Play(Zoom, [MouseRight], [PadLeftTrigger]),
        ActionDefaults.Play(Jump, [Space], [PadA]),
        ActionDefaults.Play(Crouch, [C], [PadB]),
        ActionDefaults.Play(Reload, [R], [PadX]),
        ActionDefaults.Play(SetPrevWeapon, [Q, WheelUp], [PadLeftBumper]),
        ActionDefaults.Play(SetNextWeapon, [E, WheelDown], [PadRightBumper]),
    ]);
}
