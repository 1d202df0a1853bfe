/*
 * Records hooks, trigger entries, routine steps and finished waits in one shared journal, so that
 * their relative order can be compared. Tests hand in the list and the actions to run.
 */
using System.Collections;
using Engine.Physics;

namespace Engine.Tests.Hosting;

/// <summary>Notes its per-frame hooks in a journal and runs <see cref="Act"/> in its frame hook.</summary>
public sealed class FrameActor : Behaviour
{
    public List<string>? Journal { get; set; }

    public Action? Act { get; set; }

    public Action? OnTrigger { get; set; }

    /// <summary>
    /// Without a journal nothing is noted, but the actions still run.
    /// </summary>
    private void Note(string what) => Journal?.Add($"{Name}.{what}");

    protected internal override void OnPhysicsStep() => Note("PhysicsStep");

    protected internal override void OnFrame()
    {
        Note("Frame");
        // Runs in each frame while set; an action meant to run once has to clear itself.
        Act?.Invoke();
    }

    protected internal override void OnLateFrame() => Note("Late");

    protected internal override void OnDestroy() => Journal?.Add($"{Name}.Destroy");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal?.Add($"{Name} trigger enter {other.Name}");
        OnTrigger?.Invoke();
    }

    public IEnumerator Resumes()
    {
        Journal?.Add("routine started");
        yield return null;
        Journal?.Add("routine resumed");
        yield return WaitPhysicsStep.Instance;
        Journal?.Add("routine resumed in the physics step");
    }

    public async Task Wait(int milliseconds, string note)
    {
        // The actor owns the wait, so if it is destroyed first the note is not written.
        await EngineWait.Milliseconds(milliseconds, this);
        Journal?.Add(note);
    }
}
