/*
 * Checks that running tweens, and controlling them by target, allocate no managed memory. Both
 * tests create their tweens outside the measured code, because starting a tween does allocate, and
 * then hand the work to AllocationMeter and expect zero bytes. The first calls the runner
 * directly, so that the rest of a host frame is not measured.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests : TweenTestBase
{
    private readonly float[] _values = new float[20];

    [Fact]
    public void Updating_running_tweens_allocates_nothing()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            // The lambdas need a copy for each pass: a for loop has a single i, which would be 20,
            // past the array's end, by the time they run.
            var slot = i;
            new GameObject($"box {i}").Transform.TweenMove(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
            Tweens.To(() => _values[slot], v => _values[slot] = v, 1f, 0.7f).SetEase(Ease.OutElastic).SetLoops(-1);
        }
        var box = new GameObject("sequenced").Transform;
        Tweens.Sequence()
            .Append(box.TweenScale(2f, 0.5f))
            .AppendCallback(() => { })
            .Append(box.TweenShakeRotation(0.5f, 10f))
            .SetLoops(-1, LoopType.Yoyo);
        var runner = Tweens.Runner;
        // One update before measuring lets the tweens do their first-time work.
        runner.Advance(Frame, Frame);

        var allocated = AllocationMeter.Fewest(() =>
        {
            // Thirty steps make 0.5 s. The first run goes from 0.1 to 0.6 s and so crosses the
            // sequence's callback and the start of its shake at 0.5 s.
            for (var i = 0; i < 30; i++)
                runner.Advance(1f / 60f, 1f / 60f);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Killing_completing_and_rewinding_by_target_allocate_nothing()
    {
        var box = new GameObject("box").Transform;
        // Kept outside the measured lambda, so only the very first round is left out, even if the
        // lambda runs again.
        var round = 0;
        // Starting the tweens allocates; only the calls by target are measured, from the second round on.
        var byTarget = () =>
        {
            Tweens.Rewind(box);
            Tweens.Complete(box);
            Tweens.Kill(box, complete: true);
            Tweens.KillAll();
        };
        var allocated = AllocationMeter.FewestOf(() =>
        {
            long sum = 0;
            for (var i = 0; i < 20; i++, round++)
            {
                box.TweenMove(new Vector3(round, 0f, 0f), 1f);
                // Without auto-kill this tween outlives Complete, which leaves Kill something to
                // work on.
                box.TweenScale(2f, 1f).SetAutoKill(false);
                Tweens.To(() => _values[0], v => _values[0] = v, 1f, 1f).SetTarget(box);
                var bytes = AllocationMeter.Measure(byTarget);
                if (round > 0)
                    sum += bytes;
            }
            return sum;
        });

        Assert.Equal(0, allocated);
        Assert.False(Tweens.IsTweening(box));
    }
}
