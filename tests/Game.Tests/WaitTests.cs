/*
 * Pins down how a delayed action on a component behaves in a running engine: when it fires, what
 * cancels it, and that its clock follows scaled game time. HostWithProbe gives the tests a started
 * host and one live Probe, and time advances only through Step. The host is disposed at the end of
 * a test through the discarded using variable.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class WaitTests
{
    private static (TestHost Host, Probe Probe) HostWithProbe()
    {
        var t = new TestHost();
        var probe = new GameObject("host").AddComponent<Probe>();
        t.Step();
        return (t, probe);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ANonPositiveDelayRunsTheActionBeforeWaitReturns(float delay)
    {
        var (t, probe) = HostWithProbe();
        using var _ = t;
        var ran = false;

        probe.Wait(delay, () => ran = true);

        Assert.True(ran);
    }

    [Fact]
    public void TheCallingFrameCountsTowardTheDelay()
    {
        var (t, probe) = HostWithProbe();
        using var _ = t;
        int? calledIn = null, ranIn = null;
        probe.Frame = () =>
        {
            // Only the first frame may call Wait; a later call would schedule a second action and
            // overwrite ranIn.
            if (calledIn is not null)
                return;
            calledIn = Time.FrameCount;
            probe.Wait(1f, () => ranIn = Time.FrameCount);
        };

        t.Step(3, 0.25f);
        // Three quarter-second frames total 0.75 s, short of the 1 s delay. Four of them fill it,
        // which puts the action at calledIn + 4.
        Assert.Null(ranIn);
        t.Step(2, 0.25f);

        // Fifth frame, counting the calling frame as the first.
        Assert.Equal(calledIn + 4, ranIn);
    }

    [Fact]
    public void DeactivatingTheHostObjectCancelsTheActionButDisablingTheComponentDoesNot()
    {
        var (t, probe) = HostWithProbe();
        using var _ = t;
        var other = new GameObject("other").AddComponent<Probe>();
        t.Step();
        bool onDeactivated = false, onDisabled = false;
        probe.Wait(0.1f, () => onDeactivated = true);
        other.Wait(0.1f, () => onDisabled = true);

        probe.GameObject.SetActive(false);
        other.Enabled = false;
        t.Step(20);
        // Reactivating and stepping on tells a cancelled action from one merely paused while the
        // object was inactive.
        probe.GameObject.SetActive(true);
        t.Step(20);

        Assert.False(onDeactivated);
        Assert.True(onDisabled);
    }

    [Fact]
    public void APositiveDelayNeverElapsesWhileTimeIsStopped()
    {
        var (t, probe) = HostWithProbe();
        using var _ = t;
        var ran = false;
        Time.TimeScale = 0f;
        t.Step();

        probe.Wait(0.01f, () => ran = true);
        t.Step(30);

        Assert.False(ran);
    }

    [Fact]
    public void TheEventListFormInvokesTheList()
    {
        var (t, probe) = HostWithProbe();
        using var _ = t;
        var list = new EventList();
        var calls = 0;
        list.AddListener(() => calls++);

        probe.Wait(0.05f, list);
        t.Step(10);

        Assert.Equal(1, calls);
    }
}
