/*
 * Checks the calls that control tweens, both on a tween itself and through Tweens by target, by id
 * or for all. The tests use two linear tweens from 0 to 1 over one second, so a field holds 0.1
 * for each frame its tween has run. They check the field, the callback counts, and the number of
 * tweens a call says it touched.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    private float _a;
    private float _b;

    private ValueTween<float> TweenA() => Tweens.To(() => _a, v => _a = v, 1f, 1f).SetEase(Ease.Linear);

    private ValueTween<float> TweenB() => Tweens.To(() => _b, v => _b = v, 1f, 1f).SetEase(Ease.Linear);

    [Theory]
    [InlineData(false, 0.5f, 0, 2)]
    [InlineData(true, 1f, 2, 2)]
    public void Kill_all_stops_every_tween_and_completes_them_only_when_asked(bool complete, float expected, int completes, int kills)
    {
        var completed = 0;
        var killed = 0;
        TweenA().OnComplete(() => completed++).OnKill(() => killed++);
        TweenB().OnComplete(() => completed++).OnKill(() => killed++);
        Step(5);

        Assert.Equal(2, Tweens.KillAll(complete));
        // These extra frames would move a tween that was still alive, so an unchanged 0.5 shows
        // that the kill held.
        Step(5);

        Assert.Equal(expected, _a, 4);
        Assert.Equal(expected, _b, 4);
        Assert.Equal(completes, completed);
        Assert.Equal(kills, killed);
    }

    /// <summary>
    /// These strings must match the cases of the switch below; a name without a case would leave
    /// the tween running and fail the test.
    /// </summary>
    public static TheoryData<string> SelfCompletions => ["Complete", "Kill completing", "Kill all completing", "Complete by target"];

    /// <summary>A callback that completes its own tween once a threshold is passed: the completion it sets off calls it again.</summary>
    [Theory]
    [MemberData(nameof(SelfCompletions))]
    public void A_tween_completed_from_its_own_update_completes_once_and_ends(string how)
    {
        var completed = 0;
        var killed = 0;
        // Declared before it is assigned because the update callback refers to the tween that is
        // being built.
        ValueTween<float>? tween = null;
        tween = TweenA().SetTarget(this).OnComplete(() => completed++).OnKill(() => killed++).OnUpdate(() =>
        {
            // Completion writes 1, which also passes this test, so the nested update asks for
            // completion again. Five frames leave room for float error to delay the threshold from
            // the third frame to the fourth.
            if (_a < 0.3f)
                return;
            switch (how)
            {
                case "Complete": tween!.Complete(); break;
                case "Kill completing": tween!.Kill(complete: true); break;
                case "Kill all completing": Tweens.KillAll(complete: true); break;
                case "Complete by target": Tweens.Complete(this); break;
            }
        });

        Step(5);

        Assert.Equal(1f, _a);
        Assert.Equal(1, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_target_or_id_touches_only_those_tweens()
    {
        var owner = new GameObject("owner");
        var a = TweenA().SetTarget(owner);
        var b = TweenB().SetId("pulse");
        Step(2);

        Assert.True(Tweens.IsTweening(owner));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(Tweens.IsTweening(owner));
        Assert.False(a.IsActive);
        Assert.True(b.IsPlaying);

        // Killing with completion writes the end value first, so _b jumps from 0.2 to 1.
        Assert.Equal(1, Tweens.Kill("pulse", complete: true));
        Assert.Equal(1f, _b);
        Assert.Equal(0, Tweens.Kill(owner));
    }

    [Fact]
    public void Pause_play_rewind_and_restart()
    {
        var tween = TweenA().SetDelay(0.2f).SetAutoKill(false);
        Step(4);
        tween.Pause();
        Step(3);
        // Four frames less the 0.2 s delay give 0.2, and the three paused frames add nothing.
        Assert.Equal(0.2f, _a, 4);

        tween.Play();
        Step(8);
        Assert.True(tween.IsComplete);
        // With auto-kill off a finished tween stays active, which is what allows the Rewind and
        // Restart below.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Rewind();
        Assert.Equal(0f, _a);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Step(3);
        // Restart runs the delay again: 0.3 s less 0.2 s leaves 0.1.
        Assert.Equal(0.1f, _a, 4);
    }

    [Fact]
    public void Rewind_by_target_returns_tweens_and_their_delays_to_the_start()
    {
        var owner = new GameObject("owner");
        Tweens.To(() => _a, v => _a = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(owner).From(0.5f);
        var waiting = TweenB().SetTarget(owner).SetDelay(5f);
        Step(4);

        Assert.Equal(2, Tweens.Rewind(owner));
        // Rewinding returns to the From value of 0.5, not to the field's original 0. It also stops
        // the tween, so ten more frames change nothing.
        Assert.Equal(0.5f, _a);
        Step(10);
        Assert.Equal(0.5f, _a);
        Assert.False(waiting.HasStarted);
    }

    [Fact]
    public void Complete_by_target_runs_completion_once()
    {
        var owner = new GameObject("owner");
        var completed = 0;
        TweenA().SetTarget(owner).OnComplete(() => completed++);

        Assert.Equal(1, Tweens.Complete(owner));
        // The first call finished and removed the tween, so the second finds none and OnComplete
        // is not run again.
        Assert.Equal(0, Tweens.Complete(owner));
        Step(5);
        Assert.Equal(1f, _a);
        Assert.Equal(1, completed);
    }
}
