using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Game.Store;

/// <summary>
/// Shows the turn of a flat display model about its upright axis, which the menu's spinner gives it:
/// canvases ignore rotation, so the model's width follows the cosine of its yaw instead.
/// </summary>
public sealed class WeaponModelSpin : Component
{
    protected override void LateUpdate()
    {
        var width = Transform.Right.X;
        // Never quite edge-on, so the model does not vanish for a frame.
        Transform.LocalScale = new Vector3(MathF.CopySign(MathF.Max(MathF.Abs(width), 0.08f), width), 1f, 1f);
    }
}
