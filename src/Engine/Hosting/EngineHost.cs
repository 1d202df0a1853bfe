using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Sdk;
using Engine.Storage;

namespace Engine;

/// <summary>
/// Owns one running game: clock, scenes, store, SDKs and modules, and runs its frames. The desktop
/// window and the tests both drive a host; only one host is current at a time.
/// Frame order: input, physics steps, per-frame hooks, routines and waits, tweens, late hooks,
/// removal of destroyed objects, scene loads, end-of-frame work (saving).
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly Dictionary<Type, EngineModule> _modules = [];
    private (FramePhase Phase, int Order, Action Run)[] _phaseHandlers = [];
    private readonly List<EngineObject> _removals = [];
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = [];
    private bool _disposed;
    private (CultureInfo Culture, CultureInfo UiCulture)? _cultureBefore;

    public EngineHost(EngineHostOptions? options = null)
    {
        Options = options ?? new EngineHostOptions();
        Current = this;
        Store = Options.Store ?? new MemoryPreferenceStore();
        Publisher = Options.Publisher ?? new OfflinePublisherSdk();
        Analytics = Options.Analytics ?? new OfflineAnalyticsSdk();
        Scenes = new SceneCollection(this, Options.Scenes);
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight);
        Random = Options.Seed is { } seed ? new Random(seed) : new Random();
        ContentRandom = Options.Seed is { } contentSeed ? new Random(~contentSeed) : new Random();
        if (Options.Culture is { } culture)
        {
            _cultureBefore = (Thread.CurrentThread.CurrentCulture, Thread.CurrentThread.CurrentUICulture);
            Thread.CurrentThread.CurrentCulture = culture;
            Thread.CurrentThread.CurrentUICulture = culture;
        }
    }

    /// <summary>The host whose frame is running, or the last one made.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>The current host; a clear error naming the call when there is none, rather than a call that does nothing.</summary>
    public static EngineHost Require([CallerMemberName] string call = "", [CallerFilePath] string file = "")
        => Current ?? throw NoHost($"{Path.GetFileNameWithoutExtension(file)}.{call}");

    /// <summary>The error of a call that needs a running host: <c>Current ?? throw NoHost("what")</c>.</summary>
    internal static InvalidOperationException NoHost(string what)
        => new($"{what} needs a running engine host, and none is running.");

    public EngineHostOptions Options { get; }

    public FrameClock Clock { get; } = new();

    public SceneCollection Scenes { get; }

    public IPreferenceStore Store { get; }

    public IPublisherSdk Publisher { get; }

    public IAnalyticsSdk Analytics { get; }

    public ScreenInfo Screen { get; }

    /// <summary>The host's own random sequence (<see cref="Rng"/> draws from the running host's).</summary>
    public Random Random { get; private set; }

    /// <summary>Starts the host's random sequences again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Random = new Random(seed);
        ContentRandom = new Random(~seed);
    }

    /// <summary>A second sequence from the same seed, for placing level content: placing it never shifts <see cref="Random"/>.</summary>
    public Random ContentRandom { get; private set; }

    /// <summary>The device this host runs on, as it was given (the engine never reads the machine).</summary>
    public DeviceInfo Device => Options.Device ?? DeviceInfo.Reference;

    /// <summary>True between the start and the end of <see cref="RunFrame"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised when the app gains (true) or loses (false) focus, after the behaviours were told.</summary>
    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    internal BehaviourRegistry Behaviours { get; } = new();

    internal RoutineRunner RoutineRunner { get; } = new();

    internal WaitQueue WaitQueue { get; } = new();

    /// <summary>The host's module of type <typeparamref name="T"/>, made and attached on first use.</summary>
    public T GetModule<T>() where T : EngineModule, new()
    {
        if (_modules.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var module = new T();
        _modules[typeof(T)] = module;
        module.AttachTo(this);
        return module;
    }

    public bool TryGetModule<T>(out T? module) where T : EngineModule
    {
        var found = _modules.TryGetValue(typeof(T), out var m);
        module = (T?)m;
        return found;
    }

    /// <summary>
    /// Runs <paramref name="handler"/> in every <paramref name="phase"/>; lower orders first, equal
    /// orders in the order added. A handler added while a phase runs does not join that pass (the
    /// running pass never sees its list shift); it runs from the next pass of its phase on.
    /// </summary>
    public void AddPhaseHandler(FramePhase phase, int order, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var old = _phaseHandlers;
        var at = 0;
        while (at < old.Length && (old[at].Phase < phase || (old[at].Phase == phase && old[at].Order <= order)))
            at++;
        var handlers = new (FramePhase Phase, int Order, Action Run)[old.Length + 1];
        Array.Copy(old, handlers, at);
        handlers[at] = (phase, order, handler);
        Array.Copy(old, at, handlers, at + 1, old.Length - at);
        _phaseHandlers = handlers;
    }

    /// <summary>Loads build index 0.</summary>
    public void Start(int buildIndex = 0)
    {
        Current = this;
        Scenes.Load(buildIndex);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Step(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrame(frameSeconds);
        }
        return condition();
    }

    public void RunFrame(float unscaledSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(unscaledSeconds);
            Behaviours.RunPendingStarts();
            if (Publisher is ISdkPump publisherPump)
                publisherPump.Pump(Clock.UnscaledTime);
            if (Analytics is ISdkPump analyticsPump)
                analyticsPump.Pump(Clock.UnscaledTime);
            RunPhase(FramePhase.Input);

            var steps = Clock.TakeFixedSteps();
            for (var i = 0; i < steps; i++)
            {
                Clock.EnterFixedStep();
                try
                {
                    RoutineRunner.Run(Clock, physicsStep: true);
                    Behaviours.RunPhysicsStep();
                    RunPhase(FramePhase.PhysicsStep);
                }
                finally
                {
                    Clock.ExitFixedStep();
                }
            }

            Behaviours.RunPendingStarts();
            Behaviours.RunFrame();
            RunPhase(FramePhase.AfterFrame);
            RoutineRunner.Run(Clock, physicsStep: false);
            WaitQueue.Run(Clock.UnscaledTime);
            RunPhase(FramePhase.Tweens);
            Behaviours.RunLateFrame();
            RunPhase(FramePhase.AfterLate);

            RunDelayedDestroys();
            FlushRemovals();
            Scenes.EndOfFrame();
            FlushRemovals();
            RunPhase(FramePhase.EndOfFrame);
            if (Store.IsDirty)
                SaveStore(soon: true);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunPhase(FramePhase phase)
    {
        var handlers = _phaseHandlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            if (handlers[i].Phase == phase)
                handlers[i].Run();
        }
    }

    /// <summary>Runs the immediate-mode GUI hooks; the window calls it while drawing.</summary>
    public void RunGui() => Behaviours.RunGui();

    internal void QueueRemoval(EngineObject target) => _removals.Add(target);

    internal void DestroyLater(EngineObject target, float delaySeconds)
        => _delayedDestroys.Add((target, Clock.Time + delaySeconds));

    private void RunDelayedDestroys()
    {
        for (var i = 0; i < _delayedDestroys.Count; i++)
        {
            var (target, due) = _delayedDestroys[i];
            if (Clock.Time + 1e-6 < due)
                continue;
            _delayedDestroys.RemoveAt(i--);
            EngineObject.Destroy(target);
        }
    }

    private void FlushRemovals()
    {
        // Removal hooks may destroy more; those join this same pass.
        for (var i = 0; i < _removals.Count; i++)
        {
            switch (_removals[i])
            {
                case GameObject go: Lifecycle.FinishRemoval(go); break;
                case Component c: Lifecycle.FinishComponentRemoval(c); break;
            }
        }
        _removals.Clear();
    }

    /// <summary>The window gained or lost focus; losing it saves the store.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        Current = this;
        Broadcast(b => b.OnFocusChanged(hasFocus), nameof(Behaviour.OnFocusChanged));
        Hooks.Raise(FocusChanged, hasFocus, nameof(FocusChanged));
        if (!hasFocus)
            SaveStore();
    }

    /// <summary>The app is closing: behaviours are told, then the store is saved.</summary>
    public void NotifyQuit()
    {
        Current = this;
        Broadcast(static b => b.OnQuit(), nameof(Behaviour.OnQuit));
        Hooks.Raise(Quitting, nameof(Quitting));
        SaveStore();
    }

    private void Broadcast(Action<Behaviour> hook, string name)
    {
        var all = new List<Behaviour>();
        Scenes.CollectComponents(all, includeInactive: false);
        foreach (var b in all)
        {
            if (b.IsActiveAndEnabled)
                Hooks.Run(b, hook, name);
        }
    }

    /// <summary>Writes the store; <paramref name="soon"/> lets the writing go on after the frame (the game is not leaving).</summary>
    private void SaveStore(bool soon = false)
    {
        try
        {
            if (soon)
                Store.SaveSoon();
            else
                Store.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving the preference store failed: {ex.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var module in _modules.Values)
            module.Detach();
        SaveStore();
        if (_cultureBefore is var (before, uiBefore))
        {
            Thread.CurrentThread.CurrentCulture = before;
            Thread.CurrentThread.CurrentUICulture = uiBefore;
        }
        if (Current == this)
            Current = null;
    }
}
