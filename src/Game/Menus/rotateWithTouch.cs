using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;

namespace TriFront.Game.Menus;

/// <summary>Lets the player turn an object about the world's up axis by dragging on it.</summary>
public sealed class rotateWithTouch : Component
{
    /// <summary>Degrees per unit of horizontal drag.</summary>
    public float rotSpeed = 60f;

    /// <summary>One frame of a drag on the object: turns it by −(Mouse X × rotSpeed) degrees.</summary>
    public void Drag() =>
        Transform.RotateAround(Transform.Position, Vector3.UnitY, -(Controls.GetAxis(InputNames.MouseX) * rotSpeed));
}
