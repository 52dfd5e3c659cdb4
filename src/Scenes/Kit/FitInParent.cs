using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Kit;

/// <summary>
/// Scales its rectangle uniformly so that its own size fits inside its parent's rectangle, shrinking but
/// never enlarging it, so a layout drawn for one screen shape keeps its proportions in a narrower window
/// instead of overlapping or running off the screen.
/// </summary>
public sealed class FitInParent : Component
{
    protected override void OnEnable() => Fit();

    // The window can be resized at any frame.
    protected override void Update() => Fit();

    private void Fit()
    {
        var rect = GetComponent<RectTransform>();
        var room = Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Rect;
        if (rect == null || room is not { } parent || rect.SizeDelta.X <= 0 || rect.SizeDelta.Y <= 0) return;
        rect.SetUniformScale(MathF.Min(1f, MathF.Min(parent.Width / rect.SizeDelta.X, parent.Height / rect.SizeDelta.Y)));
    }
}
