/*
 * Pins the easing curves three ways: known values at chosen points, the fixed ends 0 and 1, and an
 * exact formula for InOutQuad. Tweens rely on the ends to start and finish in the right place,
 * whatever the curve does in between.
 */
using Delve.Engine.Tweening;
using Xunit;

namespace Delve.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// The InOut curves are sampled on both sides of the middle because each half has its own
    /// formula: InOutQuad gives 2 · 0.25² = 0.125 and 1 - 0.5² / 2 = 0.875. Back and elastic curves
    /// may leave the range 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void CurvesHaveTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// 0.4999 and 0.5 sit on either side of the switch between the two halves.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.4999f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(0.95f)]
    [InlineData(1f)]
    public void InOutQuadIsExactlyTheTwoHalfParabolas(float t)
    {
        float expected = t < 0.5f ? 2f * t * t : 1f - (2f - 2f * t) * (2f - 2f * t) / 2f;
        // No tolerance is given, so even a rearranged formula that rounds differently would fail.
        Assert.Equal(expected, Easing.Evaluate(Ease.InOutQuad, t));
        // The direct method and the lookup by enum must agree to the last bit.
        Assert.Equal(expected, Easing.InOutQuad(t));
    }
}
