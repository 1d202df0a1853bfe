/*
 * Checks sequences, which place tweens, callbacks, gaps and other sequences on one timeline and
 * drive them from it. The tests build a sequence from linear tweens of _a and _b, step the host in
 * 0.1 s frames, and compare the fields with values worked out from timeline positions. Items must
 * be added before the sequence first updates, and a tween that has been added is no longer run on
 * its own.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    /// <summary>
    /// Linear easing keeps the expected values simple: progress is elapsed time over duration.
    /// </summary>
    private ValueTween<float> TweenA(float end, float duration) => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private ValueTween<float> TweenB(float end, float duration) => Tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Logs the time of the frame in which the callback ran, to one decimal, so an item due between
    /// two frames shows the later one.
    /// </summary>
    private void Note(string what) => _log.Add($"{what}@{Time.TimeSinceStart:0.0}");

    [Fact]
    public void Items_run_on_the_timeline_in_order()
    {
        var sequence = Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(TweenA(1f, 0.5f).OnComplete(() => Note("a1")))
            .Join(TweenB(1f, 0.2f).OnComplete(() => Note("b")))
            .AppendInterval(0.3f)
            .AppendCallback(() => Note("gap"))
            .Append(TweenA(2f, 0.2f).OnStart(() => Note("a2 start")).OnComplete(() => Note("a2")))
            .InsertCallback(0.35f, () => Note("insert"))
            .PrependInterval(0.1f)
            .OnComplete(() => Note("done"));

        // The appended parts take 0.5 + 0.3 + 0.2 = 1.0 s; Join adds nothing because it starts
        // beside the first tween. PrependInterval then moves everything already placed by 0.1 s,
        // including the inserted callback, which goes from 0.35 to 0.45 and is logged in the frame
        // at 0.5.
        Assert.Equal(1.1f, sequence.Duration, 5);
        Step(15);

        Assert.Equal(
            ["begin@0.1", "b@0.3", "insert@0.5", "a1@0.6", "gap@0.9", "a2 start@0.9", "a2@1.1", "done@1.1"],
            _log);
        Assert.Equal(2f, _a);
        Assert.Equal(1f, _b);
    }

    [Fact]
    public void Chained_moves_on_one_property_hand_over_and_end_exactly()
    {
        Tweens.Sequence().Append(TweenA(1f, 1f)).Append(TweenA(-3f, 1f));

        Step(5);
        Assert.Equal(0.5f, _a, 4);
        Step(10);
        // The second tween must start from the 1 left by the first, not from the 0 seen when it
        // was built: halfway from 1 to -3 is -1.
        Assert.Equal(-1f, _a, 4);
        Step(5);
        Assert.Equal(-3f, _a);
    }

    [Fact]
    public void Insert_and_prepend_place_tweens_by_time()
    {
        var sequence = Tweens.Sequence()
            .Insert(0.5f, TweenB(1f, 0.5f))
            .Prepend(TweenA(1f, 0.2f));

        // Prepend pushes the inserted tween from 0.5 to 0.7 s, so it ends at 1.2. At 0.9 s it has
        // run 0.2 of its 0.5 s, which gives 0.4.
        Assert.Equal(1.2f, sequence.Duration, 5);
        Step(2);
        Assert.Equal(1f, _a);
        Assert.Equal(0f, _b);
        Step(7);
        Assert.Equal(0.4f, _b, 4);
    }

    [Fact]
    public void Restart_loops_put_every_tween_back_to_its_start()
    {
        var callbacks = 0;
        Tweens.Sequence()
            .Append(TweenA(1f, 0.5f))
            .Append(TweenA(2f, 0.5f))
            .AppendCallback(() => callbacks++)
            .SetLoops(2);

        Step(12);
        // 1.2 s is 0.2 s into the second loop, so the first tween is at 0.2 / 0.5 = 0.4. Without
        // the reset it would set off from the 2 left by the first loop.
        Assert.Equal(0.4f, _a, 4);
        Step(8);
        Assert.Equal(2f, _a);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards()
    {
        Tweens.Sequence().Append(TweenA(1f, 0.5f)).Append(TweenA(2f, 0.5f)).SetLoops(2, LoopType.Yoyo);

        Step(13);
        // At 1.3 s the timeline has run back to 0.7, where the second tween is at 1 + 0.2 / 0.5 =
        // 1.4. At 1.7 s it is back at 0.3, inside the first tween, which gives 0.6.
        Assert.Equal(1.4f, _a, 4);
        Step(4);
        Assert.Equal(0.6f, _a, 4);
        Step(3);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void Completing_a_sequence_ends_every_tween_and_runs_every_callback()
    {
        var passed = 0;
        var sequence = Tweens.Sequence()
            .Append(TweenA(1f, 1f))
            .AppendCallback(() => passed++)
            .Append(TweenB(5f, 1f));
        Step(3);

        // At 0.3 s the callback and the second tween have not been reached, so completing has to
        // pass through them rather than only finish the current item.
        sequence.Complete();
        Assert.Equal(1f, _a);
        Assert.Equal(5f, _b);
        Assert.Equal(1, passed);
    }

    [Fact]
    public void Child_delays_loops_and_nested_sequences_take_their_full_time()
    {
        var inner = Tweens.Sequence().Append(TweenB(1f, 0.2f)).SetLoops(2, LoopType.Yoyo);
        var outer = Tweens.Sequence()
            .Append(TweenA(1f, 0.2f).SetDelay(0.1f).SetLoops(2))
            .Append(inner);

        // The delay counts once and the loops in full: 0.1 + 2 * 0.2 = 0.5 s, then 2 * 0.2 = 0.4 s
        // for the inner sequence.
        Assert.Equal(0.9f, outer.Duration, 5);
        Step(2);
        Assert.Equal(0.5f, _a, 4);
        Step(5);
        Assert.Equal(1f, _a);
        Assert.Equal(1f, _b, 4);
        Step(2);
        // The inner yoyo ends on its way back, so its last value is the start value.
        Assert.Equal(0f, _b);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void A_sequence_only_takes_fresh_finite_tweens_before_it_starts()
    {
        var sequence = Tweens.Sequence();
        var endless = TweenA(1f, 1f).SetLoops(-1);
        var taken = TweenA(1f, 1f);
        sequence.Append(taken);

        Assert.Throws<ArgumentException>(() => sequence.Append(endless));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(taken));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        var started = TweenB(1f, 1f);
        // One frame starts both the loose tween and the sequence, after which neither can be added
        // to.
        Step();
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void A_nested_tween_is_driven_only_by_its_sequence()
    {
        var nested = TweenA(1f, 1f);
        Tweens.Sequence().Append(nested);
        // Pause and Complete have no effect on a nested tween; otherwise _a would stay at 0 or
        // jump to 1.
        nested.Pause();
        nested.Complete();
        Step(5);

        Assert.Equal(0.5f, _a, 4);
        Assert.True(nested.IsNested);
    }
}
