using System.Numerics;
using Engine.Input;
using Engine.Storage;
using Engine.Tests.Physics;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>The order of the phases of one frame, as a game sees it.</summary>
public sealed class FrameOrderTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly JournalStore _store;
    private readonly EngineHost _host;

    public FrameOrderTests()
    {
        _store = new JournalStore(_journal);
        _host = new EngineHost(new EngineHostOptions
        {
            Scenes = [new SceneDefinition("Play", _ => { }), new SceneDefinition("Extra", _ => { })],
            Store = _store,
            RethrowHookExceptions = true,
            Seed = 1,
        });
        _host.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_frame_runs_its_phases_in_the_fixed_order()
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
            _host.AddPhaseHandler(phase, 1000, () => _journal.Add($"end of {phase}"));
        var canvas = UICanvas.Create();
        var button = UITest.Box(canvas.Transform, "button", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<UIButton>();
        button.OnClick.AddListener(() => _journal.Add("UI click"));
        var zone = PhysicsFixture.Box("Zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var mover = PhysicsFixture.Sphere("Mover", new Vector3(-5f, 0f, 0f), 0.5f);
        PhysicsFixture.Body(mover, kinematic: true);
        var actor = zone.GameObject.AddComponent<FrameActor>();
        actor.Journal = _journal;
        var doomed = new GameObject("Doomed").AddComponent<FrameActor>();
        doomed.Journal = _journal;
        _host.Scenes.SceneLoaded += scene => _journal.Add($"scene loaded {scene.Name}");
        _host.Step(2, FrameClock.DefaultFixedDeltaTime);
        _host.GetModule<InputState>().InjectPointer(true, UITest.CentreOf(button.GetComponent<RectTransform>()!));
        _host.Step(1, FrameClock.DefaultFixedDeltaTime);
        _host.GetModule<InputState>().InjectPointer(false, UITest.CentreOf(button.GetComponent<RectTransform>()!));
        mover.Transform.Position = Vector3.Zero;
        // Made between frames: it starts at the start of the next frame, before the input.
        var fresh = new GameObject("Fresh").AddComponent<FrameActor>();
        fresh.Journal = _journal;
        var delayed = new GameObject("Delayed").AddComponent<FrameActor>();
        EngineObject.Destroy(delayed.GameObject, FrameClock.DefaultFixedDeltaTime);
        delayed.Journal = _journal;
        // Made by a trigger: it starts after the physics steps and runs its frame hook in the same frame.
        actor.OnTrigger = () => zone.GameObject.AddComponent<FrameActor>().Journal = _journal;
        actor.Act = () =>
        {
            _journal.Add("Zone.Frame acts");
            actor.StartRoutine(actor.Resumes());
            _ = actor.Wait(0, "wait resumed");
            _ = actor.Wait(15, "next frame's wait resumed");
            Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => _journal.Add("tween update"));
            EngineObject.Destroy(doomed.GameObject);
            _host.Scenes.Load("Extra", LoadSceneMode.Additive);
            _host.Store.SetInt("saved", 1);
        };
        _journal.Clear();

        // Two fixed steps in this frame: the physics-step part of the frame runs twice.
        _host.Step(1, 2f * FrameClock.DefaultFixedDeltaTime);

        // "Zone" is the actor and, from the first trigger on, a second actor on the same object.
        string[] expected =
        [
            "Fresh.Start", "Delayed.Start", "UI click", "end of Input",
            "Zone.PhysicsStep", "Doomed.PhysicsStep", "Fresh.PhysicsStep", "Delayed.PhysicsStep", "Zone trigger enter Mover", "end of PhysicsStep",
            "Zone.PhysicsStep", "Doomed.PhysicsStep", "Fresh.PhysicsStep", "Delayed.PhysicsStep", "end of PhysicsStep",
            "Zone.Start",
            // Doomed is destroyed before its turn: it runs no more hooks but its destroy hook.
            "Zone.Frame", "Zone.Frame acts", "routine started", "Fresh.Frame", "Delayed.Frame", "Zone.Frame", "end of AfterFrame",
            "wait resumed",
            "tween update", "end of Tweens",
            "Zone.Late", "Fresh.Late", "Delayed.Late", "Zone.Late", "end of AfterLate",
            "Doomed.Destroy", "Delayed.Destroy", "scene loaded Extra",
            "end of EndOfFrame", "store saved",
        ];
        Assert.Equal(expected, _journal);

        // A routine's step resumes in the next frame after the frame hooks, before the waits due then;
        // a physics-step wait in the frame after that, before the physics-step hooks.
        actor.Act = null;
        _journal.Clear();
        _host.Step(1, FrameClock.DefaultFixedDeltaTime);
        AssertInOrder("Zone.Frame", "end of AfterFrame", "routine resumed", "next frame's wait resumed", "tween update");
        _journal.Clear();
        _host.Step(1, FrameClock.DefaultFixedDeltaTime);
        AssertInOrder("end of Input", "routine resumed in the physics step", "Zone.PhysicsStep", "end of PhysicsStep");
    }

    private void AssertInOrder(params string[] entries)
    {
        var at = entries.Select(e => _journal.IndexOf(e)).ToArray();
        Assert.True(at.All(i => i >= 0) && at.Zip(at.Skip(1)).All(p => p.First < p.Second), string.Join(" | ", _journal));
    }

    private sealed class JournalStore(List<string> journal) : MemoryPreferenceStore
    {
        public override void Save()
        {
            journal.Add("store saved");
            base.Save();
        }
    }
}
