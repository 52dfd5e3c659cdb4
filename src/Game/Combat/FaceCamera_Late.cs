using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Game.Combat;

/// <summary>Turns its object to face a camera after every frame's updates (signs, health bars).</summary>
public sealed class FaceCamera_Late : Component
{
    /// <summary>Which of the camera's directions is "up" for the object.</summary>
    public enum Axis { up = 0, down = 1, left = 2, right = 3, forward = 4, back = 5 }

    /// <summary>The camera to face; the scene's main camera when none is set.</summary>
    public Camera? referenceCamera;

    /// <summary>False: forward points towards the camera; true: along the camera's view.</summary>
    public bool reverseFace;

    public Axis axis = Axis.up;

    protected override void Awake() => referenceCamera ??= Camera.Main;

    protected override void LateUpdate()
    {
        if (referenceCamera == null || referenceCamera.IsDestroyed)
        {
            referenceCamera = Camera.Main;
            return;
        }
        var rotation = referenceCamera.Transform.Rotation;
        // The camera looks along its -Z, so its +Z points back at the viewer.
        var target = Transform.Position + Vector3.Transform(new Vector3(0, 0, reverseFace ? -1 : 1), rotation);
        Transform.LookAt(target, Vector3.Transform(Direction(axis), rotation));
    }

    /// <summary>The unit vector an axis value stands for; unknown values count as up.</summary>
    public static Vector3 Direction(Axis value) => value switch
    {
        Axis.down => -Vector3.UnitY,
        Axis.left => -Vector3.UnitX,
        Axis.right => Vector3.UnitX,
        Axis.forward => Vector3.UnitZ,
        Axis.back => -Vector3.UnitZ,
        _ => Vector3.UnitY,
    };
}
