namespace Engine.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create(
        new SceneDefinition("Boot", _ => new GameObject("boot")),
        new SceneDefinition("Main", _ => new GameObject("main")));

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
        Assert.Equal("Boot", loader.SceneAtRequest);
        Assert.Equal(2, _host.Scenes.LoadedCount);
        Assert.NotNull(GameObject.Find("boot"));
        Assert.NotNull(GameObject.Find("main"));
        Assert.Equal("Boot", _host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scenes_are_clear_errors()
    {
        Assert.Throws<ArgumentException>(() => _host.Scenes.Load("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Scenes.Load(7));
    }

    private sealed class LoadOnFrame : Behaviour
    {
        public string? SceneAtRequest { get; private set; }

        protected internal override void OnFrame()
        {
            if (SceneAtRequest is not null)
                return;
            SceneLoader.Load("Main", LoadSceneMode.Additive);
            SceneAtRequest = SceneLoader.ActiveSceneName;
        }
    }
}
