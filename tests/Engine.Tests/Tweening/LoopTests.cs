/*
 * Checks how a tween repeats: the value each loop type gives, the callbacks at loop ends, endless
 * loops, and loops shorter than a frame. The tests tween the _value field, which starts at 0, and
 * step the base class's host in frames of 0.1 s, so a one-second loop takes ten frames.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class LoopTests : TweenTestBase
{
    private float _value;

    /// <summary>
    /// Fifteen frames are 1.5 loops: Restart and Yoyo are both at 5, while Incremental adds the
    /// finished loop, 10 + 5 = 15. At 18 frames Yoyo is 0.8 of the way back, 10 - 8 = 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 5, 5f)]
    [InlineData(LoopType.Restart, 15, 5f)]
    [InlineData(LoopType.Restart, 30, 10f)]
    [InlineData(LoopType.Yoyo, 15, 5f)]
    [InlineData(LoopType.Yoyo, 18, 2f)]
    [InlineData(LoopType.Yoyo, 20, 0f)]
    [InlineData(LoopType.Yoyo, 30, 10f)]
    [InlineData(LoopType.Incremental, 15, 15f)]
    [InlineData(LoopType.Incremental, 30, 30f)]
    public void Three_loops_of_a_linear_tween_to_ten(LoopType type, int frames, float expected)
    {
        Tweens.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        Step(frames);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void Each_loop_end_is_reported_and_the_last_one_completes()
    {
        var steps = 0;
        var completes = 0;
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 0.2f)
            .SetLoops(3)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);

        // After 0.5 s the loop ends at 0.2 and 0.4 s have passed; the third falls on the next
        // frame.
        Step(5);
        Assert.Equal(2, steps);
        Assert.Equal(0, completes);
        Step();
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_keeps_running_and_completing_it_ends_its_current_loop()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 12.5 s is halfway through loop 12, counted from zero.
        Step(125);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, _value, 3);

        // Loop 12 plays forward, so its end is the tween's end value.
        tween.Complete();
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_frame_longer_than_a_loop_passes_every_loop_end()
    {
        var steps = 0;
        Tweens.To(() => _value, v => _value = v, 1f, 0.05f).SetLoops(10).OnStepComplete(() => steps++);
        // Two frames cover 0.2 s, which holds four ends of a 0.05 s loop, so two are reported per
        // frame.
        Step(2);
        Assert.Equal(4, steps);
    }
}
