namespace TriFront.Platform.Tween;

/// <summary>The ease curves: progress 0..1 in, shaped progress out (0 at the start, 1 at the end).</summary>
public static class Easing
{
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The shaped progress of <paramref name="t"/> (clamped to 0..1) under an ease.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.OutElastic => OutElastic(t),
            Ease.InOutQuint => t < 0.5f ? 16f * MathF.Pow(t, 5) : 1f - MathF.Pow(-2f * t + 2f, 5) / 2f,
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    private static float OutElastic(float t) =>
        t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
}
