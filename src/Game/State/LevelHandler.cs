using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.State;

/// <summary>A mission's own start-up: puts the player at the start, shows the key display, helicopter and door as the mission wants.</summary>
public sealed class LevelHandler : Component
{
    public GameObject? Player;
    public GameObject? playerPos;

    /// <summary>x: pitch, y: yaw, in degrees.</summary>
    public Vector2 playerEulerAngle;

    public GameObject? keysUIHolder;
    public bool isDoorOpen;
    public GameObject? door;
    public bool isHeliShown;
    public GameObject? helicopter;
    public bool PlayerAssignedPosition;
    public Component? weaponSwitch;

    /// <summary>Bombs of a two-bomb mission already planted.</summary>
    public int bombCounter;

    protected override void Start()
    {
        if (Player != null && playerPos != null)
        {
            Player.Transform.Position = playerPos.Transform.Position;
            Player.Transform.GetChild(0).GameObject.GetComponent<FirstPersonCamera>()?.SetRotation(playerEulerAngle.X, playerEulerAngle.Y);
        }
        PlayerAssignedPosition = true;
        keysUIHolder?.SetActive(true);
        helicopter?.SetActive(isHeliShown);
        if (isDoorOpen) door?.SetActive(false);
    }
}
