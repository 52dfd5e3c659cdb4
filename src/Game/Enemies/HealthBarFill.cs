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
        // The bar is seen from its back side (it looks at the player), so it empties toward the viewer's right.
        Fill.LocalPosition = Fill.LocalPosition with { X = (fullWidth - width) / 2 };
    }
}
