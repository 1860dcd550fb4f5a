namespace Delve.Engine.Tweening;

/// <summary>The easing curves of the tweens as plain functions of progress.</summary>
public static class Easing
{
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    private const float BackC3 = BackC1 + 1f;
    private const float ElasticC4 = 2f * MathF.PI / 3f;

    /// <summary>
    /// The eased value of progress <paramref name="t"/>: 0 at 0 and 1 at 1 for every curve. t is not
    /// clamped (the polynomial curves extend naturally); back and elastic curves overshoot 0..1 on the way.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutQuad(t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic:
                if (t < 0.5f) return 4f * t * t * t;
                else { float u = 2f - 2f * t; return 1f - u * u * u / 2f; }
            case Ease.OutBack: { float u = t - 1f; return 1f + BackC3 * u * u * u + BackC1 * u * u; }
            case Ease.InOutBack:
                if (t < 0.5f) { float u = 2f * t; return u * u * ((BackC2 + 1f) * u - BackC2) / 2f; }
                else { float u = 2f * t - 2f; return (u * u * ((BackC2 + 1f) * u + BackC2) + 2f) / 2f; }
            case Ease.OutBounce: return OutBounce(t);
            case Ease.OutElastic:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticC4) + 1f;
            default: return t;
        }
    }

    /// <summary>2t² below one half, else 1 − (2 − 2t)²/2.</summary>
    public static float InOutQuad(float t)
    {
        if (t < 0.5f) return 2f * t * t;
        float u = 2f - 2f * t;
        return 1f - u * u / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
