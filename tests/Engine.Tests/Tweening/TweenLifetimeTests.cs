/*
 * Checks when tweens end and what their callbacks may do. A tween dies with the object it targets,
 * a sequence outlives a destroyed target, callbacks may kill or create tweens during an update,
 * and a tween that throws is dropped without stopping the others. Time moves only through Step, so
 * a test can destroy an object or read a field at a known frame.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLifetimeTests : TweenTestBase
{
    private float _a;
    private float _b;
    private float _c;

    [Fact]
    public void Tweens_of_a_destroyed_object_die_quietly()
    {
        var box = new GameObject("box");
        var writes = 0;
        var callbacks = 0;
        // Both callbacks raise the same counter, so a kill caused by destruction must not even run
        // OnKill.
        box.Transform.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        Tweens.To(() => _a, v => { _a = v; writes++; }, 1f, 1f).SetTarget(box).OnUpdate(() => callbacks++);
        // Ties the call to the transform while the tween above is tied to the game object;
        // destroying the object must end both. The call is due at 0.5 s, after the destruction at
        // 0.3 s.
        Tweens.DelayedCall(0.5f, () => callbacks++).SetTarget(box.Transform);
        Step(3);
        var position = box.Transform.Position;
        var writesBefore = writes;
        // The update callback has already counted some frames, so the later check compares with
        // this number and not with zero.
        var updatesBefore = callbacks;

        EngineObject.Destroy(box);
        Step(10);

        Assert.Equal(position, box.Transform.Position);
        Assert.Equal(writesBefore, writes);
        Assert.Equal(updatesBefore, callbacks);
        Assert.False(Tweens.IsTweening(box.Transform));
    }

    [Fact]
    public void A_sequence_goes_on_when_one_of_its_targets_is_destroyed()
    {
        var box = new GameObject("box");
        var sequence = Tweens.Sequence()
            .Append(box.Transform.TweenMoveX(5f, 0.5f))
            .Join(Tweens.To(() => _a, v => _a = v, 1f, 1f));
        Step(2);
        EngineObject.Destroy(box);
        var x = box.Transform.Position.X;
        // Brings the total to 1 s, the length of the joined tween, which must finish although its
        // neighbour has lost its target.
        Step(8);

        Assert.Equal(x, box.Transform.Position.X);
        Assert.Equal(1f, _a);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Callbacks_may_kill_other_tweens_and_all_tweens_safely()
    {
        ValueTween<float>? other = null;
        Tweens.To(() => _a, v => _a = v, 1f, 0.2f)
            .OnUpdate(() => other!.Kill())
            .OnComplete(() => Tweens.KillAll());
        other = Tweens.To(() => _b, v => _b = v, 1f, 1f);
        var later = Tweens.To(() => _c, v => _c = v, 1f, 1f);
        Step();
        Assert.False(other.IsActive);
        // The first tween updates before the one made after it, so the kill takes effect in the
        // same frame, before _b is written.
        Assert.Equal(0f, _b);
        Assert.True(later.IsPlaying);
        Step();
        // At 0.2 s the first tween completes and its callback kills everything, itself included,
        // yet its end value stays written.
        Assert.False(later.IsActive);
        Assert.Equal(1f, _a);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_in_the_next_update()
    {
        var order = new List<string>();
        Tweens.To(() => _a, v => _a = v, 1f, 0.1f).OnComplete(() =>
        {
            order.Add($"complete@{Time.FrameCount}");
            Tweens.To(() => _b, v => _b = v, 1f, 0.2f).SetEase(Ease.Linear)
                .OnStart(() => order.Add($"start@{Time.FrameCount}"));
        });

        Step(1);
        Assert.Equal(0f, _b);
        Step(1);
        // The new tween's first update already moves it by a full frame: 0.1 of 0.2 s gives 0.5.
        Assert.Equal(0.5f, _b, 4);
        Assert.Equal(["complete@1", "start@2"], order);
    }

    [Fact]
    public void A_failing_tween_is_logged_and_dropped_when_hooks_do_not_rethrow()
    {
        // The base class's host rethrows exceptions, so this test makes its own with the default
        // setting.
        using var host = new EngineHost(new EngineHostOptions { Seed = 1 });
        using var log = Log.Capture();
        var calls = 0;
        Tweens.To(() => _a, v => { calls++; throw new InvalidOperationException("broken setter"); }, 1f, 1f);
        Tweens.To(() => _b, v => _b = v, 1f, 0.2f);

        host.Step(5, 0.1f);

        // Five frames but a single call: the tween is dropped at its first exception, while the
        // other one runs to its end.
        Assert.Equal(1, calls);
        Assert.Equal(1f, _b);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken setter"));
    }
}
