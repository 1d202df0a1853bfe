using Engine.Physics;

namespace Engine;

/// <summary>
/// A component with lifecycle hooks. Order of hooks for one behaviour:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when its object is first active in a loaded scene (after the whole scene is built);</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled;</item>
/// <item><see cref="OnStart"/> once, before its first <see cref="OnFrame"/> and after every creation hook of the same load;</item>
/// <item>per frame: <see cref="OnPhysicsStep"/> (0..n times, with contact hooks), <see cref="OnFrame"/>, <see cref="OnLateFrame"/>;</item>
/// <item><see cref="OnDisable"/> when deactivated, disabled or destroyed; <see cref="OnDestroy"/> when removed at the end of the frame it was destroyed in.</item>
/// </list>
/// Routines started here end when the object is deactivated or destroyed, not when only this behaviour is disabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledHookRan { get; set; }
    internal bool PendingStart { get; set; }
    internal List<Routine>? Routines { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && Created && GameObject.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnParticleCollision(GameObject other) { }
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnQuit() { }
    protected internal virtual void OnGui() { }

    /// <summary>Starts a step routine; its first step runs now, inside this call.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!IsAlive || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {Name} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        var host = EngineHost.Current ?? throw EngineHost.NoHost($"Starting a routine on '{Name}'");
        (Routines ??= []).Add(routine);
        host.RoutineRunner.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        for (var i = Routines.Count - 1; i >= 0; i--)
            Routines[i].Stop();
        Routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => Routines?.Remove(routine);
}
