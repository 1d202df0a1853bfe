/*
 * Checks when routines and awaited engine waits resume, and what ends them. Behaviours of the
 * empty type Host own the routines, and the iterators Counting and Waiting write the frame number
 * of each step into _steps. A test starts a routine, advances the host by a known number of frames
 * and compares the list. The host is never started: objects can be made and stepped without a
 * scene, and the frame count is 0 until the first Step.
 */
using System.Collections;
using System.Globalization;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();
    /// <summary>
    /// Belongs to the instance, and xUnit makes a new instance for each test case, so it starts
    /// empty without a Clear.
    /// </summary>
    private readonly List<string> _steps = [];

    public void Dispose() => _host.Dispose();

    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Takes one step more than its argument: Counting(3) notes frames 0, 1 and 2, then writes
    /// "done" when it resumes in frame 3.
    /// </summary>
    private IEnumerator Counting(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _steps.Add($"frame {Time.FrameCount}");
            yield return null;
        }
        _steps.Add("done");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_each_yield_waits_a_frame()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var routine = host.StartRoutine(Counting(3));

        Assert.Equal(["frame 0"], _steps);
        _host.Step(3);
        Assert.Equal(["frame 0", "frame 1", "frame 2", "done"], _steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Deactivating_the_host_object_ends_the_routine_but_disabling_the_behaviour_does_not()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var a = host.StartRoutine(Counting(100));
        host.Enabled = false;
        _host.Step(2);
        Assert.True(a.IsRunning);
        // One step ran inside StartRoutine and two in the frames that followed, although the
        // behaviour was disabled.
        Assert.Equal(3, _steps.Count);

        host.GameObject.SetActive(false);
        _host.Step(2);
        Assert.False(a.IsRunning);
        Assert.Equal(3, _steps.Count);

        host.GameObject.SetActive(true);
        var b = host.StartRoutine(Counting(100));
        EngineObject.Destroy(host.GameObject);
        _host.Step(1);
        Assert.False(b.IsRunning);
    }

    public static TheoryData<string> OwnEndings => ["deactivate", "destroy"];

    /// <summary>The usual "wait, then hide or remove myself" routine, ending in the same step.</summary>
    [Theory]
    [MemberData(nameof(OwnEndings))]
    public void A_last_step_that_ends_its_own_object_ends_the_routine_quietly(string ending)
    {
        var host = new GameObject("h").AddComponent<Host>();
        IEnumerator Vanish()
        {
            // Moves the ending into frame 1, where the engine resumes the routine; without it the
            // object would end inside StartRoutine.
            yield return null;
            if (ending == "deactivate")
                host.GameObject.SetActive(false);
            else
                EngineObject.Destroy(host.GameObject);
            // Still runs after the object has ended, because an iterator goes on until its next
            // yield or its end.
            _steps.Add("gone");
        }
        var routine = host.StartRoutine(Vanish());

        // The second frame would expose a routine that was resumed again after its owner had gone.
        _host.Step(2);

        Assert.Equal(["gone"], _steps);
        Assert.False(routine.IsRunning);
    }

    private IEnumerator Waiting(object wait)
    {
        yield return wait;
        _steps.Add($"resumed at {Time.FrameCount}");
    }

    [Fact]
    public void Waits_count_scaled_or_real_time_from_the_next_frame()
    {
        var host = new GameObject("h").AddComponent<Host>();
        _host.Clock.TimeScale = 0.5f;
        host.StartRoutine(Waiting(new WaitSeconds(0.1f)));
        host.StartRoutine(Waiting(new WaitRealSeconds(0.1f)));

        // Two frames more than the slower wait needs, so a late resume shows as a wrong number and
        // not as a missing entry.
        _host.Step(12, 0.02f);

        // Real: 5 frames of 0.02 s after the start frame; scaled: 10 frames of 0.01 s.
        Assert.Equal(["resumed at 5", "resumed at 10"], _steps);
    }

    [Fact]
    public void Stop_all_and_wait_until()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var flag = false;
        var until = host.StartRoutine(Waiting(new WaitUntil(() => flag)));
        _host.Step(3);
        Assert.True(until.IsRunning);
        flag = true;
        _host.Step(1);
        // Frames 1 to 3 found the flag false; frame 4 is the first to see it true.
        Assert.Equal(["resumed at 4"], _steps);

        var r1 = host.StartRoutine(Counting(10));
        var r2 = host.StartRoutine(Counting(10));
        host.StopAllRoutines();
        // No Step lies between the two calls, so stopping takes effect at once.
        Assert.False(r1.IsRunning || r2.IsRunning);
    }

    [Fact]
    public void A_throwing_wait_condition_is_logged_and_ends_only_its_routine_when_hooks_do_not_rethrow()
    {
        // Leaves RethrowHookExceptions unset, unlike TestHosts.Create, so the exception ends up in
        // the log. Objects made from here on run on this newer host, which is why the test steps
        // it and not _host.
        using var host = new EngineHost(new EngineHostOptions { Seed = 1, Culture = CultureInfo.InvariantCulture });
        using var log = Log.Capture();
        var owner = new GameObject("h").AddComponent<Host>();
        var broken = owner.StartRoutine(Waiting(new WaitUntil(() => throw new InvalidOperationException("broken condition"))));
        owner.StartRoutine(Counting(2));

        host.Step(4);

        Assert.False(broken.IsRunning);
        // The counting routine has the same owner as the broken one and still reaches its end.
        Assert.Equal(["frame 0", "frame 1", "done"], _steps);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken condition"));
    }

    [Fact]
    public void Nested_routines_run_to_completion_before_the_outer_one_goes_on()
    {
        var host = new GameObject("h").AddComponent<Host>();
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as an inner routine. "frame 0" shows that its first
            // step still falls inside StartRoutine.
            yield return Counting(2);
            _steps.Add("outer");
        }
        host.StartRoutine(Outer());
        _host.Step(3);
        Assert.Equal(["frame 0", "frame 1", "done", "outer"], _steps);
    }

    [Fact]
    public async Task Engine_waits_resume_on_engine_time_and_die_with_their_owner()
    {
        var owner = new GameObject("owner");
        var resumed = new List<int>();
        async Task Work(GameObject who)
        {
            await EngineWait.Milliseconds(100, who);
            resumed.Add(Time.FrameCount);
        }

        var kept = Work(owner);
        var dropped = Work(new GameObject("doomed"));
        // Both waits are already pending here, since an async method runs up to its first
        // unfinished await when called.
        EngineObject.Destroy(GameObject.Find("doomed"));
        _host.Step(10, 0.02f);

        // 100 ms at 20 ms a frame is 5 frames.
        Assert.Equal([5], resumed);
        await kept;
        // IsCompleted is also true for cancelled and faulted tasks, so the wait of a destroyed
        // owner simply stays pending.
        Assert.False(dropped.IsCompleted);
    }
}
