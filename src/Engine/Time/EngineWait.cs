using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// An awaitable wait on the host's unscaled clock. The continuation runs on the main thread in the
/// routine phase of the frame the time is reached; it never runs if the owner is destroyed first.
/// </summary>
public readonly struct EngineWait(double dueTime, EngineObject? owner)
{
    public double DueTime { get; } = dueTime;
    public EngineObject? Owner { get; } = owner;

    /// <summary>Waits <paramref name="milliseconds"/> of engine time; <paramref name="owner"/> cancels it by dying.</summary>
    public static EngineWait Milliseconds(int milliseconds, EngineObject? owner = null)
        => new(EngineHost.Require().Clock.UnscaledTime + Math.Max(0, milliseconds) / 1000.0, owner);

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(EngineWait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => EngineHost.Require().WaitQueue.Add(wait, continuation);

        public void GetResult()
        {
        }
    }
}
