/*
 * Checks the basic life of a value tween: it waits out its delay, reads the start value through
 * the getter, writes eased values through the setter, and ends exactly on its end value. Further
 * tests cover relative ends, From, whole numbers, the other value types, curve eases and zero
 * durations. Most of them tween _value, which starts at 0, in frames of 0.1 s.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ValueTweenTests : TweenTestBase
{
    private float _value;

    [Fact]
    public void A_linear_tween_passes_its_midpoint_and_lands_exactly_on_its_end()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 0.3f, 1f).SetEase(Ease.Linear);

        Step(5);
        Assert.Equal(0.15f, _value, 4);
        Step(5);
        // Compared without tolerance, unlike the midpoint: the end must be written as given, not
        // as a rounded product.
        Assert.Equal(0.3f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 1f);
        Step(5);

        Assert.Equal(Easing.Default, tween.Ease);
        // OutQuad at half time is 1 - 0.5^2 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), _value, 4);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        var started = 0;
        Tweens.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        Step(3);
        // Changed during the delay to show that the start is not read when the tween is made.
        _value = 4f;
        Step(2);
        // At 0.5 s the delay has just ended, so the tween has started from 4 but not moved. Five
        // frames later it is at 4 + 6 / 2 = 7.
        Assert.Equal(4f, _value);
        Assert.Equal(1, started);
        Step(5);
        Assert.Equal(7f, _value, 4);
        Step(10);
        Assert.Equal(10f, _value);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_relative_end_is_an_offset_from_the_start()
    {
        _value = 2f;
        var tween = Tweens.To(() => _value, v => _value = v, 3f, 0.5f).SetRelative();
        Step(5);

        // The 3 counts from the start value: 2 + 3 = 5.
        Assert.Equal(5f, _value);
        Assert.Equal(2f, tween.StartValue);
    }

    [Fact]
    public void From_writes_the_given_value_at_once_and_plays_back_to_the_present_one()
    {
        _value = 1f;
        // From without an argument swaps the ends: the given 9 becomes the start and the present 1
        // the end, so halfway is 5. With an argument, below, the end stays 3 and only the start is
        // replaced.
        Tweens.To(() => _value, v => _value = v, 9f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(9f, _value);
        Step(5);
        Assert.Equal(5f, _value, 4);
        Step(5);
        Assert.Equal(1f, _value);

        Tweens.To(() => _value, v => _value = v, 3f, 1f).SetEase(Ease.Linear).From(-1f);
        Assert.Equal(-1f, _value);
        Step(10);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void Whole_number_tweens_round_to_the_nearest_integer()
    {
        var seen = new List<int>();
        Tweens.Value(0, 4, 0.4f, seen.Add).SetEase(Ease.Linear);
        Step(4);

        // The start value 0 is not reported; the setter first runs in the first frame. Rounding
        // matters because a progress just under a whole step would otherwise be cut down to the
        // integer below.
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen);
    }

    [Fact]
    public void Vector_colour_and_quaternion_tweens_interpolate_their_type()
    {
        var v = Vector3.Zero;
        var c = Color.Black;
        var q = Quaternion.Identity;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Tweens.To(() => v, x => v = x, new Vector3(2f, 4f, -2f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => c, x => c = x, Color.White, 1f).SetEase(Ease.Linear);
        Tweens.To(() => q, x => q = x, turn, 1f).SetEase(Ease.Linear);
        Step(5);

        Assert.Equal(1f, v.X, 4);
        Assert.Equal(-1f, v.Z, 4);
        Assert.Equal(0.5f, c.G, 4);
        // Black and white are both opaque, so alpha has to stay at 1 while the other channels
        // change.
        Assert.Equal(1f, c.A);
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Halfway through a 90 degree turn is 45 degrees. The absolute value accepts either sign
        // of the quaternion.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(q, half)), 4);
        Step(5);
        Assert.Equal(turn, q);
    }

    [Fact]
    public void A_curve_ease_maps_progress_through_the_curve()
    {
        // The curve rises to 1 at half time and returns to 0.
        var backAndForth = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(0.5f, 1f, 2f, -2f), new Keyframe(1f, 0f, -2f, -2f));
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 1f).SetEase(backAndForth);
        Step(5);
        Assert.Equal(10f, _value, 4);
        Assert.Equal(Ease.Custom, tween.Ease);
        Step(5);
        // A curve decides the final value itself: it ends at 0, so the tween finishes at its start
        // and is not forced to 10.
        Assert.Equal(0f, _value, 4);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_in_the_next_tween_phase()
    {
        var completed = false;
        Tweens.To(() => _value, v => _value = v, 6f, 0f).OnComplete(() => completed = true);
        // Creating the tween must not write, even with no duration; the setter and OnComplete wait
        // for the next frame.
        Assert.Equal(0f, _value);

        Step();
        Assert.Equal(6f, _value);
        Assert.True(completed);
    }
}
