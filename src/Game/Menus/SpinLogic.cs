using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;

namespace TriFront.Game.Menus;

/// <summary>Turns a display model a little every frame; a drag on it spins it about the world's up axis.</summary>
public sealed class SpinLogic : Component
{
    /// <summary>Spin per frame before the 1.1 factor, eased toward 0.5.</summary>
    public float f_difX = 0.5f;

    /// <summary>+1 or −1.</summary>
    public int i_direction = 1;

    /// <summary>Degrees per unit of horizontal drag.</summary>
    public float rotSpeed = 30f;

    public float f_lastX, f_steps;

    protected override void Update()
    {
        if (f_difX > 0.5f) f_difX -= 0.05f;
        if (f_difX < 0.5f) f_difX += 0.05f;
        // A turn about the model's own downward axis; the step is per frame, not per second.
        Transform.Rotate(new Vector3(0f, -(f_difX * i_direction * 1.1f), 0f));
    }

    /// <summary>One frame of a drag on the model: turns it by −(Mouse X × rotSpeed) degrees, only while this component is enabled.</summary>
    public void Drag()
    {
        if (!Enabled) return;
        Transform.RotateAround(Transform.Position, Vector3.UnitY, -(Controls.GetAxis(InputNames.MouseX) * rotSpeed));
    }
}
