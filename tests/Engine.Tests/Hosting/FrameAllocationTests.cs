/*
 * Plays typical scenes and requires that EngineHost.Step allocates no memory once they are warm.
 * Each name in Scenes selects a builder in Build, which sets up the objects and returns two
 * delegates: one that plays the game's part before each frame, and one that tells whether the
 * scene really did its work. The test runs the warm-up frames, then measures batches of further
 * frames through Frame. Without the second delegate, a scene in which nothing moved or collided
 * would pass as free of allocations. The private behaviours at the end count hooks or do work
 * inside the frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Input;
using Engine.Navigation;
using Engine.Painting;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Splines;
using Engine.Tests.Physics;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>
/// Warmed-up frames of typical scenes allocate nothing inside the engine. What the game's own code
/// allocates between frames (a new tween, a new wait) is left out: only <see cref="EngineHost.Step"/> is measured.
/// </summary>
public sealed class FrameAllocationTests : IDisposable
{
    /// <summary>
    /// Gives buffers and pools time to reach their full size. It also takes the scenes through
    /// their cycles: the UI scene changes its drag target every 30 frames, so both targets have
    /// been dragged by then.
    /// </summary>
    private const int WarmUpFrames = 150;
    /// <summary>
    /// Long enough to hold the scripted cycles: two full 60-frame rounds of the UI scene, six
    /// changes of camera shot and twelve batches of tweens.
    /// </summary>
    private const int MeasuredFrames = 120;

    private readonly EngineHost _host = UITest.NewHost();

    /// <summary>
    /// Made once, because a lambda that captures the instance allocates a new delegate each time it
    /// is evaluated.
    /// </summary>
    private readonly Action _step;

    /// <summary>
    /// Raised before the callback, so builders first see 1. It runs on through warm-up and repeated
    /// batches, which keeps the cycles in phase.
    /// </summary>
    private int _frame;

    public FrameAllocationTests() => _step = () => _host.Step(1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each text must match an arm of the switch in Build exactly; one without an arm throws, and
    /// an arm without a text here is not run.
    /// </summary>
    public static TheoryData<string> Scenes =>
    [
        "UI canvases with a pointer dragging a slider and a scroll view",
        "triggers entering, staying and exiting every frame",
        "bodies falling onto the ground and coming to rest",
        "a kinematic body bumping into crates whose behaviours do not listen for collisions",
        "particles emitted into colliders that kill them",
        "tweens starting and completing",
        "routines waiting on every kind of wait",
        "a camera blending between shots with shakes",
        "cameras without a main camera",
        "nav agents walking",
        "game code searching the scenes every frame",
        "a paint sphere moving over a texture, a spline follower and an animator",
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_warmed_up_frame_allocates_nothing(string scene)
    {
        var (betweenFrames, worked) = Build(scene);
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(betweenFrames);

        // Each try plays another 120 frames and the lowest sum counts. A one-off allocation
        // disappears in a later try, while one that recurs in each batch remains in all of them.
        var allocated = AllocationMeter.FewestOf(() =>
        {
            long sum = 0;
            for (var i = 0; i < MeasuredFrames; i++)
                sum += Frame(betweenFrames);
            return sum;
        });

        Assert.Equal(0, allocated);
        // Asked last, after at least 270 frames, so the checks can count on that much play.
        Assert.True(worked(), "the scene did what it is meant to exercise");
    }

    private long Frame(Action betweenFrames)
    {
        _frame++;
        // Stays outside the measured call, so whatever the game's part allocates does not count.
        betweenFrames();
        return AllocationMeter.Measure(_step);
    }

    private (Action BetweenFrames, Func<bool> Worked) Build(string scene) => scene switch
    {
        "UI canvases with a pointer dragging a slider and a scroll view" => DraggedUI(),
        "triggers entering, staying and exiting every frame" => BlinkingTriggers(),
        "bodies falling onto the ground and coming to rest" => FallingBodies(),
        "a kinematic body bumping into crates whose behaviours do not listen for collisions" => BumpingBody(),
        "particles emitted into colliders that kill them" => CollidingParticles(),
        "tweens starting and completing" => ShortTweens(),
        "routines waiting on every kind of wait" => WaitingRoutines(),
        "a camera blending between shots with shakes" => BlendingCamera(),
        "cameras without a main camera" => CamerasWithoutMain(),
        "nav agents walking" => WalkingAgents(),
        "game code searching the scenes every frame" => Searches(),
        "a paint sphere moving over a texture, a spline follower and an animator" => PaintSplineAnimator(),
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, null),
    };

    private (Action, Func<bool>) DraggedUI()
    {
        var canvas = UICanvas.Create();
        var slider = RectTransform.Create("Slider", canvas.Transform);
        // An offset of 600 against half heights of 50 and 300 keeps the slider clear of the view,
        // so a press hits only one of them.
        slider.AnchoredPosition = new Vector2(0f, 600f);
        slider.SizeDelta = new Vector2(800f, 100f);
        slider.GameObject.AddComponent<UIImage>();
        var sliderControl = slider.GameObject.AddComponent<UISlider>();
        var view = RectTransform.Create("View", canvas.Transform);
        view.SizeDelta = new Vector2(600f, 600f);
        view.GameObject.AddComponent<UIImage>();
        view.GameObject.AddComponent<UIRectMask>();
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        var content = RectTransform.Create("Content", view.Transform);
        // Five times the height of the view, which leaves 2400 units to scroll.
        content.SizeDelta = new Vector2(600f, 3000f);
        content.GameObject.AddComponent<VerticalLayout>();
        scroll.Content = content;
        for (var i = 0; i < 10; i++)
        {
            var item = RectTransform.Create($"Item {i}", content.Transform);
            item.SizeDelta = new Vector2(500f, 100f);
            item.GameObject.AddComponent<UIImage>();
            item.GameObject.AddComponent<UIButton>();
            RectTransform.Create("Label", item.Transform).GameObject.AddComponent<UIText>().Text = "Item";
        }
        // Runs a frame before the rectangles are read. Their centres are then kept as fixed
        // starting points for the drags.
        _host.Step(1);
        var sliderAt = slider.ScreenRect.Center;
        var viewAt = view.ScreenRect.Center;
        var input = _host.GetModule<InputState>();
        var drawList = new List<UIDrawItem>();
        var values = new HashSet<float>();
        var scrolledTo = new HashSet<float>();
        return (() =>
        {
            // Drag the slider for a while, then the list, a press of 20 frames every 30.
            var phase = _frame % 30;
            var onSlider = _frame / 30 % 2 == 0;
            var from = onSlider ? sliderAt : viewAt;
            var along = onSlider ? new Vector2(phase * 6f, 0f) : new Vector2(0f, phase * 8f);
            // In frame 45 the phase is 15 and 45 / 30 = 1 is odd, so the pointer is pressed on the
            // list, 120 units along Y. From phase 20 to 29 it is released, which ends the drag.
            input.InjectPointer(phase < 20, from + along);
            drawList.Clear();
            EventSystem.Current.CollectDrawList(drawList);
            values.Add(sliderControl.Value);
            // The sets keep distinct values, so more than two entries show that the control moved
            // and was not just pressed.
            scrolledTo.Add(content.AnchoredPosition.Y);
        }, () => values.Count > 2 && scrolledTo.Count > 2 && drawList.Count > 10);
    }

    private (Action, Func<bool>) BlinkingTriggers()
    {
        var zone = PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 12f), trigger: true);
        var zoneEar = zone.GameObject.AddComponent<ContactCounter>();
        var movers = new List<Transform>();
        for (var i = 0; i < 4; i++)
        {
            var mover = PhysicsFixture.Sphere($"Mover {i}", Vector3.Zero, 0.5f);
            PhysicsFixture.Body(mover, kinematic: true);
            mover.GameObject.AddComponent<ContactCounter>();
            movers.Add(mover.Transform);
        }
        return (() =>
        {
            // Each mover spends one frame in three at x = 5, outside the zone, and two at x = 0,
            // inside it. That yields an enter, a stay and an exit per cycle. Adding i staggers the
            // movers: in frame 3, movers 0 and 3 are out while 1 and 2 are in.
            for (var i = 0; i < movers.Count; i++)
                movers[i].Position = new Vector3((_frame + i) % 3 == 0 ? 5f : 0f, 0f, i * 3f - 4.5f);
        }, () => zoneEar.Enters > 0 && zoneEar.Stays > 0 && zoneEar.Exits > 0);
    }

    private (Action, Func<bool>) BumpingBody()
    {
        var pusher = PhysicsFixture.Sphere("Pusher", Vector3.Zero, 0.5f);
        PhysicsFixture.Body(pusher, kinematic: true);
        // ContactCounter has trigger and particle hooks but none for solid collisions, which is
        // the case this scene is about.
        pusher.GameObject.AddComponent<ContactCounter>();
        for (var i = 0; i < 3; i++)
            PhysicsFixture.Box($"Crate {i}", new Vector3(0f, 0f, i * 3f), Vector3.One).GameObject.AddComponent<ContactCounter>();
        var world = _host.GetModule<PhysicsWorld>();
        var touched = false;
        return (() =>
        {
            // Reads the pairs left by the previous frame before the pusher moves on. The flag is
            // latched because the pusher is away in three frames of four.
            touched |= world.PairCount > 0;
            // The crates stand at z = 0, 3 and 6. In frame 12 the pusher is at x = 0 and z = 3,
            // right on Crate 1; in frame 13 it is away at x = 5.
            pusher.Transform.Position = new Vector3(_frame % 4 == 0 ? 0f : 5f, 0f, _frame % 9);
        }, () => touched);
    }

    private (Action, Func<bool>) Searches()
    {
        new GameObject("Player") { Tag = "Player" }.AddComponent<Searcher>();
        // Adds 40 objects, and the one Searcher looks for is the last child made, so the search
        // cannot end early at a root.
        for (var i = 0; i < 20; i++)
            new GameObject($"Prop {i}").Transform.SetParent(new GameObject($"Group {i}").Transform);
        var searcher = EngineObject.FindObjectOfType<Searcher>()!;
        // The searches run in the Searcher's own frame hook, inside the measured step, so nothing
        // is left to do between frames.
        return (static () => { }, () => searcher.Found > 0);
    }

    private (Action, Func<bool>) FallingBodies()
    {
        PhysicsFixture.Ground();
        var ear = default(ContactCounter)!;
        for (var i = 0; i < 6; i++)
        {
            var box = PhysicsFixture.Box($"Crate {i}", new Vector3(i * 0.3f, 0.5f + i * 1.1f, 0f), Vector3.One);
            PhysicsFixture.Body(box);
            // Overwritten in each pass, so after the loop it refers to the highest crate.
            ear = box.GameObject.AddComponent<ContactCounter>();
        }
        var top = ear.Transform;
        // The last crate starts at 0.5 + 5 * 1.1 = 6, so the check holds once it has dropped by
        // more than one unit.
        return (static () => { }, () => top.Position.Y < 5f);
    }

    private (Action, Func<bool>) CollidingParticles()
    {
        var system = new GameObject("Spray").AddComponent<ParticleSystem>();
        system.Main.Duration = 1f;
        system.Main.StartLifetime = 1f;
        // At 200 a second and a lifetime of 1 s, up to about 200 particles are alive from the rate
        // alone, fewer where contact kills them.
        system.Emission.RateOverTime = 200f;
        system.Emission.Bursts.Add(new ParticleBurst(0.1f, 5));
        system.Collision.Enabled = true;
        system.Collision.KillOnContact = true;
        var ear = system.GameObject.AddComponent<ContactCounter>();
        var volume = new GameObject("Saw").AddComponent<ParticleColliderVolume>();
        volume.Radius = 2f;
        volume.Transform.Position = new Vector3(0f, 0f, 3f);
        volume.GameObject.AddComponent<ContactCounter>();
        // A physics collider beside the particle volume, so the spray has both kinds in its way.
        PhysicsFixture.Box("Wall", new Vector3(0f, 0f, 2f), Vector3.One);
        return (static () => { }, () => ear.ParticleHits > 0);
    }

    private (Action, Func<bool>) ShortTweens()
    {
        var box = new GameObject("Box").Transform;
        var completed = 0;
        // Held in a variable so that all batches share one delegate.
        Action onComplete = () => completed++;
        var value = 0f;
        return (() =>
        {
            // Starts a batch every tenth frame. Building tweens falls outside the measurement;
            // running and finishing them falls inside.
            if (_frame % 10 != 0)
                return;
            box.TweenMove(new Vector3(_frame, 0f, 0f), 0.1f).OnComplete(onComplete);
            // Two yoyo loops go to 1 and back to 0, so the next batch again has a distance to
            // cover.
            Tweens.To(() => value, v => value = v, 1f, 0.05f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
            Tweens.Sequence()
                .Append(box.TweenScale(2f, 0.05f))
                .AppendCallback(onComplete)
                .Join(box.TweenRotate(new Vector3(0f, 90f, 0f), 0.05f))
                .AppendInterval(0.02f);
        }, () => completed > 20);
    }

    private (Action, Func<bool>) WaitingRoutines()
    {
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        return (static () => { }, () => waiter.Rounds > 5);
    }

    private (Action, Func<bool>) BlendingCamera()
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Camera>().IsMain = true;
        var brain = go.AddComponent<CameraBrain>();
        var shake = go.AddComponent<ImpulseSource>();
        var wide = new GameObject("Wide").AddComponent<VirtualCamera>();
        var close = new GameObject("Close").AddComponent<VirtualCamera>();
        close.Priority = 5;
        close.Transform.Position = new Vector3(5f, 0f, 0f);
        close.LookAt = wide.Transform;
        close.PositionDamping = 0.3f;
        new GameObject("Crate").AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Build(PrimitiveKind.Cube);
        var blended = false;
        return (() =>
        {
            if (_frame % 20 == 0)
            {
                // Every 20 frames the close shot's priority flips between 5 and 20 while the wide
                // shot keeps its own.
                close.Priority = close.Priority == 5 ? 20 : 5;
                shake.GenerateImpulse();
            }
            // Latched, since a blend may be over by the time the check is made.
            blended |= brain.IsBlending;
        }, () => blended);
    }

    private (Action, Func<bool>) CamerasWithoutMain()
    {
        var camera = new GameObject("Minimap camera").AddComponent<Camera>();
        new GameObject("Crate").AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Build(PrimitiveKind.Cube);
        // IsMain is left unset on the only camera, which is the point of this scene; the check can
        // only confirm that the camera is active.
        return (static () => { }, () => camera.IsActiveAndEnabled);
    }

    private (Action, Func<bool>) WalkingAgents()
    {
        var area = new GameObject("Floor").AddComponent<NavArea>();
        area.AddWalkableRectangle(Vector2.Zero, new Vector2(20f, 20f));
        // Lies across the straight way from z = -8 to z = 8, so the agents have to walk around it.
        area.AddObstacleRectangle(Vector2.Zero, new Vector2(12f, 1f));
        var agents = new List<NavAgent>();
        for (var i = 0; i < 3; i++)
        {
            var agent = new GameObject($"Bot {i}").AddComponent<NavAgent>();
            agent.Transform.Position = new Vector3(i - 1f, 0f, -8f);
            agents.Add(agent);
        }
        // Lets the area and the agents go through a frame before destinations are set.
        _host.Step(1);
        foreach (var agent in agents)
            agent.SetDestination(new Vector3(agent.Transform.Position.X, 0f, 8f));
        // The agents start at exactly z = -8, so each one must have moved forward.
        return (static () => { }, () => agents.TrueForAll(a => a.Transform.Position.Z > -8f));
    }

    private (Action, Func<bool>) PaintSplineAnimator()
    {
        var texture = new GameObject("Floor").AddComponent<PaintableTexture>();
        texture.Resize(128, 128);
        var brush = new GameObject("Brush").AddComponent<PaintSphere>();
        brush.Radius = 0.2f;
        brush.Color = new Color(1f, 0f, 0f);
        var path = new GameObject("Road").AddComponent<SplinePath>();
        path.SetControlPoints([Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f), new Vector3(0f, 0f, 5f)]);
        path.Closed = true;
        var follower = new GameObject("Car").AddComponent<SplineFollower>();
        follower.Spline = path;
        follower.WrapMode = SplineWrapMode.Loop;
        follower.Speed = 5f;
        var animator = follower.GameObject.AddComponent<Animator>();
        animator.AddParameter("Speed", AnimatorParameterKind.Float);
        // Read after Resize, so only later changes to the texture satisfy the check.
        var painted = texture.Version;
        return (() =>
        {
            // The different rates for X and Z keep the brush from retracing one short loop, and
            // the factor 0.4 keeps it near the origin.
            brush.Transform.Position = new Vector3(MathF.Sin(_frame * 0.1f) * 0.4f, 0f, MathF.Cos(_frame * 0.07f) * 0.4f);
            // Alternates between 0 and 1, so the parameter has a new value in each frame.
            animator.SetFloat("Speed", _frame % 2);
        }, () => texture.Version != painted && follower.Percent > 0f);
    }

    /// <summary>
    /// Shared by several scenes. It must not gain a hook for solid collisions, because the bumping
    /// scene depends on behaviours that do not listen for them.
    /// </summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Enters;
        public int Stays;
        public int Exits;
        public int ParticleHits;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;

        protected internal override void OnTriggerStay(Collider other) => Stays++;

        protected internal override void OnTriggerExit(Collider other) => Exits++;

        protected internal override void OnParticleCollision(GameObject other) => ParticleHits++;
    }

    private sealed class Searcher : Behaviour
    {
        public int Found { get; private set; }

        protected internal override void OnFrame()
        {
            // The searches are chained, so Found rises only in a frame in which all three return
            // the expected object.
            if (GameObject.Find("Prop 19") is not null && GameObject.FindWithTag("Player") == GameObject && FindObjectOfType<Searcher>() == this)
                Found++;
        }
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// The waits are made once and yielded again in each round. Loop runs inside the measured
        /// step, so a wait created there would count as an allocation.
        /// </summary>
        private readonly WaitSeconds _scaled = new(0.05f);
        private readonly WaitRealSeconds _real = new(0.03f);
        private WaitUntil? _flagged;
        private bool _flag;

        public int Rounds { get; private set; }

        protected internal override void OnStart()
        {
            // Set before Loop starts, because Loop yields this field and a null would just wait
            // one frame. It is made here because a field initializer cannot use the instance that
            // the lambda captures.
            _flagged = new WaitUntil(() => _flag);
            StartRoutine(Loop());
            StartRoutine(Flip());
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return _scaled;
                yield return null;
                yield return _real;
                yield return _flagged;
                yield return WaitPhysicsStep.Instance;
                // Reached only after all the waits above have ended, so a single stuck kind keeps
                // the count from rising.
                Rounds++;
            }
        }

        private IEnumerator Flip()
        {
            while (true)
            {
                // Changes in each frame, so the wait on the flag can end soon after it begins, yet
                // sometimes has to wait.
                _flag = !_flag;
                yield return null;
            }
        }
    }
}
