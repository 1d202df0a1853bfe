/*
 * Checks the Animator's named parameters and its playback clock on a bare object without any clip.
 * The host field is built before each test body, so objects made there have a running engine that
 * Step can advance.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Parameters_keep_their_kind_and_triggers_are_consumed_once()
    {
        var animator = new GameObject("Bot").AddComponent<Animator>();
        animator.SetFloat("Blend", 0.75f);
        animator.SetBool("drive", true);
        animator.SetInteger("tool", 3);
        animator.SetTrigger("happy");
        using var log = Log.Capture();

        // Blend already holds a float, so this bool write must be refused with a warning and leave
        // 0.75 in place.
        animator.SetBool("Blend", true);

        Assert.Equal(0.75f, animator.GetFloat("Blend"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Blend'"));
        Assert.True(animator.GetBool("drive"));
        Assert.Equal(3, animator.GetInteger("tool"));
        Assert.Equal(0f, animator.GetFloat("never set"));
        Assert.True(animator.ConsumeTrigger("happy"));
        Assert.False(animator.ConsumeTrigger("happy"));
        animator.SetTrigger("happy");
        animator.ResetTrigger("happy");
        Assert.False(animator.GetBool("happy"));
    }

    [Fact]
    public void Playback_time_runs_with_speed_and_freezes_while_disabled()
    {
        var animator = new GameObject("Player").AddComponent<Animator>();
        animator.Speed = 2f;
        // 30 frames of 1/60 s at speed 2 give 1.0 s of playback.
        _host.Step(30, 1f / 60f);
        Assert.Equal(1.0, animator.PlaybackTime, 3);

        animator.Enabled = false;
        _host.Step(30, 1f / 60f);
        Assert.Equal(1.0, animator.PlaybackTime, 3);
        // Phase is the fraction of a 4 s cycle: 1.0 / 4 = 0.25.
        Assert.Equal(0.25f, animator.CyclePhase(4f), 3);
    }
}
