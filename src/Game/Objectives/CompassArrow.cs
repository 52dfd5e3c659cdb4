using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Objectives;

/// <summary>
/// Draws the guidance arrow's turn on the heads-up display, which does not rotate pictures: picks the
/// picture of the direction the arrow's rotation points to. The arrow lies on the display seen from
/// behind (turned half round), so its screen direction is its up axis mirrored left to right.
/// </summary>
public sealed class CompassArrow : Component
{
    /// <summary>Arrow pictures, entry k pointing k / count of a turn counter-clockwise from straight up.</summary>
    public Sprite[] directions = [];

    private Image? image;

    /// <summary>Degrees counter-clockwise from straight up that the arrow points on screen.</summary>
    public float ScreenAngle
    {
        get
        {
            var up = Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
            var degrees = MathF.Atan2(up.X, up.Y) * 180f / MathF.PI;
            return (degrees % 360f + 360f) % 360f;
        }
    }

    protected override void Awake() => image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (image == null || directions.Length == 0) return;
        var step = 360f / directions.Length;
        image.Sprite = directions[(int)MathF.Round(ScreenAngle / step) % directions.Length];
    }
}
