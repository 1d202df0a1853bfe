/*
 * Covers the render world's lists of drawable parts and the quality setting. Components are
 * expected in a list while they are enabled on an active object, so the first test switches them
 * off in different ways and reads the lists again. The world is fetched from the host, which is
 * new for each test case.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    private RenderWorld World => _host.GetModule<RenderWorld>();

    [Fact]
    public void Lists_hold_exactly_the_enabled_parts_on_active_objects()
    {
        var parent = new GameObject("Truck");
        var body = new GameObject("Body");
        body.Transform.SetParent(parent.Transform);
        var mesh = body.AddComponent<MeshRenderer>();
        var line = new GameObject("Route").AddComponent<LineRenderer>();
        var text = new GameObject("Label").AddComponent<WorldText>();
        var light = new GameObject("Sun").AddComponent<DirectionalLight>();

        // Two, not three: the mesh and the line count as renderers, while the text is listed only
        // in Texts.
        Assert.Equal(2, World.Renderers.Length);
        Assert.Equal([mesh], World.MeshRenderers.ToArray());
        Assert.Equal([line], World.LineRenderers.ToArray());
        Assert.Equal([text], World.Texts.ToArray());
        Assert.Same(light, World.MainLight);

        // Three ways out of the lists: an inactive parent, a disabled component and a destroyed
        // object. The mesh's own object is untouched and drops out through its parent.
        parent.SetActive(false);
        line.Enabled = false;
        EngineObject.Destroy(text.GameObject);
        _host.Step(1);

        Assert.Equal(0, World.Renderers.Length);
        Assert.Equal(0, World.Texts.Length);

        parent.SetActive(true);
        // No step is run here, so the mesh must be back in the list as soon as the parent is
        // active.
        Assert.Equal([mesh], World.MeshRenderers.ToArray());
    }

    [Fact]
    public void Quality_level_is_clamped_and_announced_on_change()
    {
        var quality = QualitySettings.Current;
        var heard = new List<int>();
        quality.LevelChanged += heard.Add;

        quality.Level = 0;
        quality.Level = 0;
        quality.Level = 7;

        // The repeated 0 is announced once, and 7 is cut to the top level, 2, before listeners
        // hear it. The starting level must not be 0, or the first change would go unheard.
        Assert.Equal([0, 2], heard);
        Assert.Equal("High", quality.LevelName);
    }
}
