/*
 * Checks the order and timing of the hooks a behaviour receives while its object is loaded,
 * activated, changed and destroyed. Each test gets a fresh host whose one scene is built by
 * BuildLevel, calls Start to open it and Step to advance frames. The recorders on the objects
 * write entries such as "a.Create" into HookRecorder.Journal, which is static and so outlives a
 * single test. A test that looks at one action clears the journal first and then compares what the
 * action added.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost _host;

    public LifecycleTests()
    {
        // Entries left by an earlier test would otherwise turn up in the first comparison.
        HookRecorder.Journal.Clear();
        _host = TestHosts.Create(new SceneDefinition("Level", BuildLevel));
    }

    public void Dispose() => _host.Dispose();

    private static void BuildLevel(Scene scene)
    {
        new GameObject("a").AddComponent<HookRecorder>();
        var b = new GameObject("b");
        b.AddComponent<HookRecorder>();
        // Built third, yet first in the expected journals: build order only decides among the
        // plain recorders.
        new GameObject("early").AddComponent<EarlyRecorder>();
        var child = new GameObject("child");
        child.Transform.SetParent(b.Transform);
        child.AddComponent<HookRecorder>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<HookRecorder>();
        // The recorder is already attached, but a load holds creation back until the scene is
        // built, so an object switched off by then gets no Create.
        hidden.SetActive(false);
    }

    [Fact]
    public void A_load_creates_everything_before_enabling_and_starts_before_the_first_frame()
    {
        _host.Start();
        Assert.Equal(
            ["early.Create", "a.Create", "b.Create", "child.Create", "early.Enable", "a.Enable", "b.Enable", "child.Enable"],
            HookRecorder.Journal);

        HookRecorder.Journal.Clear();
        _host.Step(1);
        // The passes do not interleave: the last Start comes before the first Frame, and the last
        // Frame before the first Late.
        Assert.Equal(
            ["early.Start", "a.Start", "b.Start", "child.Start", "early.Frame", "a.Frame", "b.Frame", "child.Frame",
             "early.Late", "a.Late", "b.Late", "child.Late"],
            HookRecorder.Journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_only_once()
    {
        _host.Start();
        var hidden = GameObject.Find("hidden");
        Assert.Null(hidden);
        // Find passes over inactive objects, so the recorder is reached by a search that includes
        // them.
        var recorder = EngineObject.FindObjectsOfType<HookRecorder>(includeInactive: true).Single(r => r.Name == "hidden");
        HookRecorder.Journal.Clear();

        recorder.GameObject.SetActive(true);
        recorder.GameObject.SetActive(false);
        recorder.GameObject.SetActive(true);

        // Create belongs to the first activation; the second one brings Enable alone.
        Assert.Equal(["hidden.Create", "hidden.Enable", "hidden.Disable", "hidden.Enable"], HookRecorder.Journal);
    }

    [Fact]
    public void A_component_added_at_run_time_gets_creation_and_enable_at_once_and_starts_next_frame()
    {
        _host.Start();
        _host.Step(1);
        HookRecorder.Journal.Clear();

        var late = new GameObject("late").AddComponent<HookRecorder>();
        Assert.Equal(["late.Create", "late.Enable"], HookRecorder.Journal);
        Assert.Same(_host.Scenes.ActiveScene, late.GameObject.Scene);

        HookRecorder.Journal.Clear();
        _host.Step(1);
        // The scene's other recorders write during the same step, so entries are filtered by name
        // before the first is taken.
        Assert.Equal("late.Start", HookRecorder.Journal.First(e => e.StartsWith("late.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_disabling_a_behaviour_stops_its_frames()
    {
        _host.Start();
        _host.Step(1);
        var b = GameObject.Find("b")!;
        HookRecorder.Journal.Clear();

        b.SetActive(false);
        Assert.Equal(["b.Disable", "child.Disable"], HookRecorder.Journal);
        Assert.False(b.Transform.GetChild(0).GameObject.ActiveInHierarchy);

        GameObject.Find("a")!.GetComponent<HookRecorder>()!.Enabled = false;
        // Drops what disabling the behaviour wrote, since the check below refuses any entry that
        // starts with "a.".
        HookRecorder.Journal.Clear();
        _host.Step(1);
        Assert.DoesNotContain(HookRecorder.Journal, e => e.StartsWith("a.", StringComparison.Ordinal) || e.StartsWith("b.", StringComparison.Ordinal));
        // Proves that the frame ran; an empty journal would pass the check above.
        Assert.Contains("early.Frame", HookRecorder.Journal);
    }

    [Fact]
    public void A_disable_hook_may_add_a_component_to_its_own_object()
    {
        _host.Start();
        var holder = new GameObject("holder");
        holder.AddComponent<AddRecorderOnDisable>();
        HookRecorder.Journal.Clear();

        // The hook adds a recorder while its object is going inactive. That recorder hears nothing
        // until the object is active again, hence one Create, one Enable and no Disable.
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(["holder.Create", "holder.Enable"], HookRecorder.Journal);
    }

    [Fact]
    public void Destroy_marks_dead_at_once_and_removes_at_the_end_of_the_frame()
    {
        _host.Start();
        _host.Step(1);
        var b = GameObject.Find("b")!;
        var child = b.Transform.GetChild(0).GameObject;
        HookRecorder.Journal.Clear();

        EngineObject.Destroy(b);

        Assert.False(b.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(b.Alive());
        // The C# reference stays set after Destroy, so a plain null test cannot tell a dead object
        // from a live one; IsAlive and Alive() can.
        Assert.NotNull(b);
        Assert.Empty(HookRecorder.Journal);
        Assert.Null(GameObject.Find("b"));

        _host.Step(1);
        Assert.Contains("child.Destroy", HookRecorder.Journal);
        Assert.Contains("b.Destroy", HookRecorder.Journal);
        Assert.DoesNotContain("b.Frame", HookRecorder.Journal);
        Assert.DoesNotContain(_host.Scenes.ActiveScene!.GetRootGameObjects(), g => g.Name == "b");
    }

    [Fact]
    public void Destroying_during_a_frame_does_not_disturb_the_walk()
    {
        _host.Start();
        var killer = new GameObject("killer").AddComponent<DestroyOthersOnFrame>();
        killer.Victims.Add(GameObject.Find("a")!);
        killer.Victims.Add(GameObject.Find("early")!);
        HookRecorder.Journal.Clear();

        _host.Step(2);

        Assert.Contains("a.Destroy", HookRecorder.Journal);
        // Two frames ran, so "b.Frame" has to appear twice, and 2 - 1 = 1. A skipped or repeated
        // call in the walk would change the count.
        Assert.Equal(1, HookRecorder.Journal.Count(e => e == "b.Frame") - 1);
    }

    [Fact]
    public void An_object_put_under_a_destroyed_parent_in_the_same_frame_goes_with_it()
    {
        _host.Start();
        _host.Step(1);
        var b = GameObject.Find("b")!;
        var newcomer = new GameObject("newcomer");
        newcomer.AddComponent<HookRecorder>();
        EngineObject.Destroy(b);
        // The parent is dead but still present until the frame ends, so removal must take the
        // children it has then, not those it had when Destroy was called.
        newcomer.Transform.SetParent(b.Transform);
        HookRecorder.Journal.Clear();

        _host.Step(2);

        Assert.False(newcomer.IsAlive);
        Assert.Contains("newcomer.Destroy", HookRecorder.Journal);
        // Only entries from the destruction onward are checked; a Frame before it is allowed.
        Assert.DoesNotContain("newcomer.Frame", HookRecorder.Journal.SkipWhile(e => e != "newcomer.Destroy"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        _host.Start();
        var a = GameObject.Find("a")!;
        EngineObject.Destroy(a, 0.5f);
        // The two checks bracket the 0.5 s delay. With frames of 1/60 s, 20 of them make about
        // 0.33 s and all 35 about 0.58 s.
        _host.Step(20);
        Assert.True(a.IsAlive);
        _host.Step(15);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_is_destroyed()
    {
        _host.Start();
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var a = GameObject.Find("a")!;

        // Called between frames, the reload is complete on return, so the checks need no Step.
        _host.Scenes.ReloadActive();

        Assert.True(keeper.IsAlive);
        Assert.False(a.IsAlive);
        Assert.NotSame(a, GameObject.Find("a"));
        Assert.Same(keeper, GameObject.Find("keeper"));
    }

    private sealed class AddRecorderOnDisable : Behaviour
    {
        protected internal override void OnDisable() => GameObject.AddComponent<HookRecorder>();
    }

    private sealed class DestroyOthersOnFrame : Behaviour
    {
        public List<GameObject> Victims { get; } = [];

        protected internal override void OnFrame()
        {
            // The hook runs in both frames of its test, so the second pass calls Destroy on
            // objects that are already destroyed.
            foreach (var v in Victims)
                Destroy(v);
        }
    }
}
