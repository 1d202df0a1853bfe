/*
 * Checks curve values against numbers worked out by hand. Evaluate finds the segment around a time
 * and blends its two keys by their slopes, and outside the keys it holds the end value. The last
 * test covers curves with no key, one key or an infinite slope.
 */
namespace Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void A_linear_curve_is_a_line_held_flat_outside_its_keys(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);

    /// <summary>
    /// With flat slopes the curve is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_give_a_smooth_step(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Keys_are_kept_in_time_order_and_shape_each_segment()
    {
        var curve = new AnimationCurve();
        // Added as 2, 0, 1, so the order checked below comes from sorting.
        curve.AddKey(new Keyframe(2f, 0f));
        curve.AddKey(new Keyframe(0f, 0f, 0f, 4f));
        curve.AddKey(new Keyframe(1f, 1f));

        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        // Hermite with a leaving slope of 4 and an arriving slope of 0: h10 * 4 + h01 * 1 at u = 0.5.
        Assert.Equal(0.125f * 4f + 0.5f, curve.Evaluate(0.5f), 5);
        // The second segment falls from 1 to 0 with flat slopes, so its middle is 0.5; the slope
        // of 4 affects the first segment only.
        Assert.Equal(0.5f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Degenerate_curves_read_sensibly()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(0.3f));
        // An infinite leaving slope holds the value 2 right up to the next key, whose own value
        // counts from exactly its time.
        var step = new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(2f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }
}
