using System.Collections;

namespace Engine;

/// <summary>
/// A step routine on a host behaviour. Each step runs until it yields: <c>null</c> waits a frame,
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/> wait as named,
/// another <see cref="IEnumerator"/> runs nested, and a <see cref="Routine"/> is waited for.
/// Resumed routines run after the per-frame hooks.
/// </summary>
public sealed class Routine
{
    /// <summary>Frame times are floats: a wait that is over up to this much is over.</summary>
    private const float TimeEpsilon = 1e-5f;

    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private float _remaining;
    private int _yieldFrame;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        Host = host;
        _stack.Push(steps);
    }

    public Behaviour Host { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _stack.Clear();
        Host.ForgetRoutine(this);
    }

    /// <summary>Whether the current wait is over, given the clock of this frame.</summary>
    internal bool Ready(FrameClock clock, bool physicsStep)
    {
        if (!IsRunning)
            return false;
        if (physicsStep)
            return _wait is WaitPhysicsStep;
        if (clock.FrameCount <= _yieldFrame || _wait is WaitPhysicsStep)
            return false;
        switch (_wait)
        {
            case null:
                return true;
            case WaitSeconds:
                _remaining -= clock.DeltaTime;
                return _remaining <= TimeEpsilon;
            case WaitRealSeconds:
                _remaining -= clock.UnscaledDeltaTime;
                return _remaining <= TimeEpsilon;
            case WaitUntil until:
                return until.Predicate();
            case Routine other:
                return !other.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs steps until one yields a wait or the routine ends.</summary>
    internal void Advance()
    {
        while (IsRunning && _stack.Count > 0)
        {
            if (!Host.IsAlive || !Host.GameObject.ActiveInHierarchy)
            {
                Stop();
                return;
            }
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            // The step may have stopped this routine, for example by deactivating or destroying its host.
            if (!IsRunning)
                return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(yielded);
            return;
        }
        Stop();
    }

    private void SetWait(object? yielded)
    {
        _wait = yielded;
        _yieldFrame = EngineHost.Current?.Clock.FrameCount ?? 0;
        _remaining = yielded switch
        {
            WaitSeconds s => s.Seconds,
            WaitRealSeconds r => r.Seconds,
            _ => 0f,
        };
    }
}
