using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Platform.Tween;

/// <summary>Makes the tweens of widgets; none plays until <see cref="Tween.Play"/> or a sequence runs it.</summary>
public static class Tweens
{
    /// <summary>The group alpha to a value.</summary>
    public static ValueTween Alpha(CanvasGroup group, float to, float seconds) => new(group, seconds, () =>
    {
        var from = group.Alpha;
        return k => group.Alpha = Lerp(from, to, k);
    });

    /// <summary>The alpha of an image's or a text's colour to a value.</summary>
    public static ValueTween Alpha(Graphic graphic, float to, float seconds) => new(graphic, seconds, () =>
    {
        var from = graphic.Alpha;
        return k => graphic.Alpha = Math.Clamp(Lerp(from, to, k), 0f, 1f);
    });

    /// <summary>The anchored position to a point, in canvas units.</summary>
    public static ValueTween AnchoredPosition(RectTransform rect, Vector2 to, float seconds) => new(rect, seconds, () =>
    {
        var from = rect.AnchoredPosition;
        return k => rect.AnchoredPosition = from + (to - from) * k;
    });

    /// <summary>The local scale to the same value on all three axes.</summary>
    public static ValueTween Scale(Transform transform, float to, float seconds) => new(transform, seconds, () =>
    {
        var from = transform.LocalScale;
        return k => transform.LocalScale = from + (new Vector3(to) - from) * k;
    });

    /// <summary>Steps that run one after another.</summary>
    public static TweenSequence Sequence(params Tween[] steps) => new(steps);

    private static float Lerp(float from, float to, float k) => from + (to - from) * k;
}
