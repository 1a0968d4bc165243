/*
 * Checks AnimationCurve.Evaluate against values worked out by hand, for flat, sloped, linear and
 * infinite tangents.
 */
using Decant.Engine.Tweens;

namespace Decant.Engine.Tests.Tweens;

public class AnimationCurveTests
{
    /// <summary>
    /// With flat tangents the curve is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625. Times
    /// -1 and 3 give the end values.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Flat_tangents_give_the_smooth_step_and_clamp_outside_the_keys(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Theory]
    [InlineData(0.5f, 0.875f)]   // h10 · 3 + h01 = 0.125 · 3 + 0.5
    [InlineData(0.25f, 0.578125f)] // 0.140625 · 3 + 0.15625
    public void Tangents_shape_the_segment_as_a_cubic_Hermite(float t, float expected)
    {
        // The keys are passed latest first, so the curve has to order them by time. The slope 3
        // leaves the key at time 0.
        var curve = new AnimationCurve(new Keyframe(1f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 3f));
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void Segments_span_their_own_keys_and_tangents_scale_with_the_span()
    {
        var line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);
        Assert.Equal(3f, line.Evaluate(1.5f), 5);

        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, 0f));
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        // Time 2 is halfway through the segment from 1 to 3, so 10 falling to 0 gives 5.
        Assert.Equal(5f, curve.Evaluate(2f), 4);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key() =>
        Assert.Equal(2f, new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f)).Evaluate(0.9f));
}
