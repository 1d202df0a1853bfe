/*
 * Checks the easing curves as plain functions of progress, with no host and no running tween. One
 * theory takes its cases from the Ease enum and pins the exact ends, a second compares chosen
 * points with worked values, and the last test varies the optional force and period arguments.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Reading the enum at run time gives a newly added Ease the endpoint test without an edit
        // here. Ease.Custom is covered too.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 must be clamped, so a frame that overruns a tween still yields
        // an exact end, even for Back and Elastic.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The 1e-5 tolerance absorbs the rounding of the decimals listed. InOutCubic at 0.75 is 1 - 4
    /// * 0.25^3 = 0.9375, and InOutBounce at 0.25 is half of InBounce at 0.5: 0.234375 / 2 =
    /// 0.117188.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.133975f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866025f)]
    [InlineData(Ease.InBack, 0.5f, -0.087698f)]
    [InlineData(Ease.OutBack, 0.5f, 1.087698f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.117188f)]
    public void Eases_pass_through_known_values(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Force_sets_the_back_overshoot_and_the_elastic_amplitude()
    {
        // With no overshoot a Back ease is a plain cubic.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InBack, 0.5f, force: 0f), 5);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, force: 3f) > Easing.Evaluate(Ease.OutBack, 0.5f));
        var springy = Easing.Evaluate(Ease.OutElastic, 0.1f, force: 2f);
        // Comparing at three decimals demands a real change of shape, not a float rounding
        // difference.
        Assert.NotEqual(Easing.Evaluate(Ease.OutElastic, 0.1f), springy, 3);
        Assert.NotEqual(Easing.Evaluate(Ease.OutElastic, 0.1f, period: 0.6f), Easing.Evaluate(Ease.OutElastic, 0.1f), 3);
    }
}
