/*
 * Checks when scene loads take effect and what happens to the objects of the scenes involved. Each
 * test has a host with two scenes, Boot at index 0 and Main at index 1, and Start opens Boot. A
 * test can put an extra behaviour into Boot through _bootExtras, which must be set before Start.
 * The small behaviours at the end ask for loads or make objects from inside their hooks, so that
 * requests arrive while a scene is opening, running or closing.
 */
namespace Engine.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly EngineHost _host;

    /// <summary>What a test adds to the boot scene.</summary>
    private Action _bootExtras = static () => { };

    public SceneLoadingTests()
    {
        HookRecorder.Journal.Clear();
        _host = TestHosts.Create(
            new SceneDefinition("Boot", _ =>
            {
                new GameObject("boot");
                // The field is read when Boot is built, not when the lambda is made, so a value
                // assigned in the test body still counts.
                _bootExtras();
            }),
            new SceneDefinition("Main", _ => new GameObject("main")));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        _host.Start();
        var op = _host.Scenes.LoadAsync(1);
        op.AllowSceneActivation = false;

        _host.Step(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Boot", _host.Scenes.ActiveSceneName);

        var completed = 0;
        // Subscribing this late works because the operation is held at 0.9 and completes only in
        // the next Step.
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        _host.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Main", _host.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("boot"));
    }

    [Fact]
    public void Loads_asked_for_during_a_frame_happen_at_its_end_and_additive_keeps_the_open_scene()
    {
        _host.Start();
        var loader = new GameObject("loader").AddComponent<LoadOnFrame>();
        _host.Step(1);
        // The request had already been made when this name was read, so the load did not run
        // inside the hook.
        Assert.Equal("Boot", loader.SceneAtRequest);
        Assert.Equal(2, _host.Scenes.LoadedCount);
        Assert.NotNull(GameObject.Find("boot"));
        Assert.NotNull(GameObject.Find("main"));
        Assert.Equal("Boot", _host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_load_asked_for_by_the_hooks_of_a_scene_being_opened_follows_once_that_scene_is_open()
    {
        _bootExtras = static () => new GameObject("loader").AddComponent<LoadMainOnCreate>();
        var opened = new List<string>();
        _host.Scenes.SceneLoaded += s => opened.Add(s.Name);

        _host.Start();

        // Boot is reported as opened before Main, although the request came from a Create hook
        // during Boot's own opening. Both happen within Start.
        Assert.Equal(["Boot", "Main"], opened);
        Assert.Equal("Main", _host.Scenes.ActiveSceneName);
        Assert.Equal(1, _host.Scenes.LoadedCount);
        Assert.Null(GameObject.Find("boot"));
    }

    [Fact]
    public void Objects_that_end_hooks_make_while_a_scene_closes_close_with_it()
    {
        _bootExtras = static () => new GameObject("spawner").AddComponent<SpawnOnDestroy>();
        _host.Start();
        _host.Step(1);

        _host.Scenes.Load("Main");
        _host.Step(2);

        // The debris is made after its scene began to close, so it goes through the whole cycle
        // except Start, which would need a frame.
        Assert.Equal(["debris.Create", "debris.Enable", "debris.Disable", "debris.Destroy"], HookRecorder.Journal);
        Assert.Null(GameObject.Find("debris"));
    }

    [Fact]
    public void Unknown_scenes_are_clear_errors()
    {
        // The host is not started: names and indexes are checked by the call itself, against the
        // two known scenes.
        Assert.Throws<ArgumentException>(() => _host.Scenes.Load("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Scenes.Load(7));
    }

    private sealed class LoadMainOnCreate : Behaviour
    {
        protected internal override void OnCreate() => SceneLoader.Load("Main");
    }

    private sealed class SpawnOnDestroy : Behaviour
    {
        protected internal override void OnDestroy() => new GameObject("debris").AddComponent<HookRecorder>();
    }

    private sealed class LoadOnFrame : Behaviour
    {
        public string? SceneAtRequest { get; private set; }

        protected internal override void OnFrame()
        {
            // The recorded name doubles as a "done" mark; without this return each later frame
            // would ask for another additive copy of Main.
            if (SceneAtRequest is not null)
                return;
            SceneLoader.Load("Main", LoadSceneMode.Additive);
            SceneAtRequest = SceneLoader.ActiveSceneName;
        }
    }
}
