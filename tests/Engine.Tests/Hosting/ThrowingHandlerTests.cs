/*
 * Checks that one broken subscriber cannot stop an engine event or the save that follows it. Each
 * case of the single theory attaches a throwing handler and then a counting one, marks the store
 * dirty and triggers its event. The shared assertions then look at the count, the store and the
 * captured log.
 */
using System.Globalization;
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Tests.Hosting;

/// <summary>In a host that logs hook faults (as the game runs), a throwing handler of an engine event is logged and the others still hear it.</summary>
public sealed class ThrowingHandlerTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly EngineHost _host;
    /// <summary>
    /// Field initializers run before the constructor body, so the capture is already open when the
    /// host is built.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();
    private int _heard;

    public ThrowingHandlerTests()
    {
        Log.ToConsole = false;
        // RethrowHookExceptions is not set here, because the test needs the handler's exception to
        // end up in the log instead of coming out of Step or the Notify calls.
        _host = new EngineHost(new EngineHostOptions
        {
            Scenes = [new SceneDefinition("Level", _ => { })],
            Store = _store,
            Seed = 1,
            Culture = CultureInfo.InvariantCulture,
        });
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    public static TheoryData<string> Events => ["a renderer becoming visible", "a scene loaded", "losing focus", "quitting"];

    /// <summary>Each event comes before a save of the store: at the end of its frame, or at once for focus and quit.</summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void The_other_handlers_hear_it_and_the_store_is_still_saved(string happening)
    {
        switch (happening)
        {
            case "a renderer becoming visible":
                new GameObject("Camera").AddComponent<Camera>();
                var crate = new GameObject("Crate");
                // Becoming visible takes a camera, a mesh and a place in view, here 10 units along
                // z from a camera left where it was created.
                crate.Transform.Position = new Vector3(0f, 0f, 10f);
                var renderer = crate.AddComponent<MeshRenderer>();
                renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Cube);
                // Handlers run in the order they were added, so the thrower goes first. Added
                // second, it would throw after the count and prove nothing.
                renderer.BecameVisible += _ => throw new InvalidOperationException("broken handler");
                renderer.BecameVisible += _ => _heard++;
                _store.SetInt("coins", 5);
                _host.Step(1);
                break;
            case "a scene loaded":
                var load = _host.Scenes.LoadAsync(0);
                // Holding activation back lets the background frames pass without the scene
                // loading, so the event and the save both fall in the single step below.
                load.AllowSceneActivation = false;
                _host.Step(SceneCollection.BackgroundLoadFrames);
                _host.Scenes.SceneLoaded += _ => throw new InvalidOperationException("broken handler");
                _host.Scenes.SceneLoaded += _ => _heard++;
                load.AllowSceneActivation = true;
                // Set after the earlier steps, so that a save at the end of one of those frames
                // cannot account for the clean store.
                _store.SetInt("coins", 5);
                _host.Step(1);
                break;
            case "losing focus":
                _host.FocusChanged += _ => throw new InvalidOperationException("broken handler");
                _host.FocusChanged += _ => _heard++;
                _store.SetInt("coins", 5);
                // No step follows: the save has to happen inside this call.
                _host.NotifyFocus(false);
                break;
            case "quitting":
                _host.Quitting += () => throw new InvalidOperationException("broken handler");
                _host.Quitting += () => _heard++;
                _store.SetInt("coins", 5);
                _host.NotifyQuit();
                break;
        }

        Assert.Equal(1, _heard);
        // SetInt left the store dirty, so a clean store shows that the save still ran after the
        // throw.
        Assert.False(_store.IsDirty);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken handler"));
    }
}
