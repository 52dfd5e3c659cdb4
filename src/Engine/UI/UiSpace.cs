using System.Numerics;

namespace TriFront.Engine.UI;

/// <summary>A map from an element's layout space to canvas units: scale, then offset (UI ignores rotation).</summary>
internal readonly record struct UiSpace(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiSpace Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => Offset + Scale * p;

    public UiRect Apply(UiRect r) => UiRect.FromCorners(Apply(r.Min), Apply(r.Max));

    /// <summary>This map after a scale about a pivot point of the inner space.</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 scale) => new(Apply(pivot - scale * pivot), Scale * scale);
}
