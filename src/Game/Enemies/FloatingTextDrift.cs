using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Enemies;

/// <summary>
/// The pop-up's motion over its clip: the number rises from where it appeared and fades out in the
/// second half, so a burst of hits reads as separate numbers instead of one that sits and blinks out.
/// </summary>
public sealed class FloatingTextDrift : Component
{
    /// <summary>Canvas pixels the number rises over its whole clip.</summary>
    public float RisePixels = 90f;

    /// <summary>Share of the clip, 0 to 1, after which the number starts to fade.</summary>
    public float FadeFrom = 0.45f;

    private FloatingText? popup;
    private RectTransform? rect;
    private Vector2 start;

    protected override void OnEnable()
    {
        popup = GetComponent<FloatingText>();
        rect = GetComponent<RectTransform>();
        start = rect?.AnchoredPosition ?? Vector2.Zero;
        Apply(0f);
    }

    protected override void LateUpdate()
    {
        if (popup?.animator is { } animator) Apply(Math.Clamp(animator.GetCurrentState(0).NormalizedTime, 0f, 1f));
    }

    private void Apply(float t)
    {
        if (rect != null) rect.AnchoredPosition = start + new Vector2(0, RisePixels * t);
        if (popup?.damageText1 is not { } text) return;
        var fade = t <= FadeFrom ? 1f : 1f - (t - FadeFrom) / (1f - FadeFrom);
        text.Color = text.Color.WithAlpha(fade);
    }
}
