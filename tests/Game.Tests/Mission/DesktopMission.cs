using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Store;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

/// <summary>
/// A mission of the real environment scene entered with the progress of a very first run (auto-fire on,
/// the starting pistol) and held open, played with mouse and keyboard through the scripted input.
/// </summary>
public sealed class DesktopMission
{
    /// <summary>Enters mission 2; <paramref name="settings"/> changes the first-run settings or the desktop's before the load.</summary>
    public DesktopMission(Action<GameKit>? settings = null)
    {
        Game = MissionFixture.Enter(2, beforeLoad: g =>
        {
            g.World.Input.Scripted.MoveMouse(mouse);
            GameplayStatistic.Seed();
            settings?.Invoke(g);
        });
        MissionFixture.HoldOffTheWin(Game);
        Game.RunUntil(() => Hub.CurrentWeaponName.Value.Length > 0 && !Hub.SetWeapon.Active, 2f, "the first weapon coming into hand");
    }

    public GameKit Game { get; }
    public ScriptedInput Input => Game.World.Input.Scripted;
    public CursorLockMode Cursor => Game.World.Input.CursorLock;
    public PlayerEventHub Hub => LocalPlayer.Object!.GetComponent<PlayerEventHub>()!;
    public FirstPersonCamera View => LocalPlayer.Object!.GetComponentInChildren<FirstPersonCamera>()!;
    public Weapon InHand => LocalPlayer.Object!.GetComponent<WeaponHandler>()!.Current!;

    private Vector2 mouse = new(640, 360);

    /// <summary>Moves the mouse by screen pixels (y down) with no button held, over one frame.</summary>
    public void MoveMouse(float dx, float dy)
    {
        mouse += new Vector2(dx, dy);
        Input.MoveMouse(mouse);
        Game.Frames(1);
    }

    /// <summary>Presses and lets go of a named input button (a key), a frame each.</summary>
    public void Press(string button)
    {
        Input.PressButton(button);
        Game.Frames(1);
        Input.ReleaseButton(button);
        Game.Frames(1);
    }

    /// <summary>Puts a finger on a screen point for a frame and lifts it.</summary>
    public void Touch(Vector2 point)
    {
        Input.PressPointer(5, point);
        Game.Frames(1);
        Input.ReleasePointer(5);
        Game.Frames(1);
    }

    /// <summary>Where a finger would touch a control.</summary>
    public Vector2 PointOf(string name) => Game.World.Ui.ScreenPointOf(Object(name).GetComponent<RectTransform>()!);

    /// <summary>True when the player can see the object: active, and not faded out by its layer.</summary>
    public bool Visible(string name) => Object(name) is { ActiveInHierarchy: true } go && CanvasGroup.EffectiveAlpha(go) > 0f;

    /// <summary>A screen or control by its object's name, shown or not.</summary>
    public static GameObject Object(string name) =>
        GameObject.FindAll<RectTransform>(includeInactive: true).Select(r => r.GameObject).FirstOrDefault(g => g.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"the mission has no '{name}'");
}
