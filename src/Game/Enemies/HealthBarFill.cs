using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Enemies;

/// <summary>Shows the fill of the image on its object in the world: stretches a bar part from its left end.</summary>
public sealed class HealthBarFill : Component
{
    /// <summary>The part stretched; its full length is its width when the fill is 1.</summary>
    public Transform? Fill;

    private float fullWidth = float.NaN;

    protected override void LateUpdate()
    {
        if (Fill == null || GetComponent<Image>() is not { } image) return;
        if (float.IsNaN(fullWidth)) fullWidth = Fill.LocalScale.X;
        var width = fullWidth * image.FillAmount;
        Fill.LocalScale = Fill.LocalScale with { X = MathF.Max(width, 1e-4f) };
        // Shift by half the lost width so one end of the bar stays put while it shortens.
        Fill.LocalPosition = Fill.LocalPosition with { X = (fullWidth - width) / 2 };
    }
}
