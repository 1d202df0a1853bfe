/*
 * Checks which clock drives tweens and delayed calls. Tweens follow scaled time unless SetUnscaled
 * is used, while delayed calls follow unscaled time unless told otherwise.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TimeModeTests : TweenTestBase
{
    [Fact]
    public void With_time_stopped_only_unscaled_tweens_and_delayed_calls_advance()
    {
        float scaled = 0f, unscaled = 0f;
        var called = false;
        var scaledCall = false;
        Time.TimeScale = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        var call = Tweens.DelayedCall(0.3f, () => called = true);
        // This call must wait with the stopped clock, although 0.5 s of real frames pass.
        Tweens.DelayedCall(0.3f, () => scaledCall = true, unscaled: false);

        Step(2);
        Assert.False(called);
        Step(1);
        Assert.True(called);
        Assert.False(call.IsActive);
        Step(2);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.False(scaledCall);

        Time.TimeScale = 0.5f;
        // Ten frames at half speed add 0.5 s of scaled time, enough for the 0.3 s call and exactly
        // the tween's length.
        Step(10);
        Assert.True(scaledCall);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_delayed_call_never_runs_inside_the_call_that_makes_it()
    {
        var called = false;
        // Even a zero delay waits for the next frame, so the caller can finish its own work first.
        Tweens.DelayedCall(0f, () => called = true);
        Assert.False(called);
        Step();
        Assert.True(called);
    }
}
