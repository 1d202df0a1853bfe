using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// Flies items along quadratic curves to destinations that may keep moving. One step routine per
/// manager advances every flight once a frame, in the order the flights were added.
/// </summary>
public class BezierManager : Behaviour
{
    /// <summary>The running flights, in the order they were added.</summary>
    public List<OnBezierMove> onBezierMoves = [];
    /// <summary>The rotation target of flights that are given none.</summary>
    public Transform? tar;
    public Routine? cor;

    // Records of ended flights, reused by the next flights.
    private readonly Stack<OnBezierMove> _spare = new();

    /// <summary>Runs each time the last running flight has ended.</summary>
    public virtual void OnComplete()
    {
    }

    /// <summary>
    /// Flies <paramref name="target"/> to <paramref name="end"/> (a transform's position plus an offset,
    /// or the offset alone) over an arc raised by <paramref name="height"/> above the midpoint of the
    /// positions now. With a positive <paramref name="pickUpDelay"/> the item waits first, and
    /// <paramref name="onStart"/> runs when it starts to move.
    /// </summary>
    public void AddObjectToBezier(Transform target, (Transform? Point, Vector3 Offset) end, float height, float speed,
        float pickUpDelay, Action? onStart = null, Action? onComplete = null, Transform? targetParent = null,
        bool isLocal = false)
    {
        var flight = _spare.Count > 0 ? _spare.Pop() : new OnBezierMove();
        flight.target = target;
        flight.end = end;
        flight.isLocal = isLocal;
        var start = isLocal ? target.LocalPosition : target.Position;
        flight.height = (start + flight.Destination()) / 2f + Vector3.UnitY * height;
        flight.f = 0f;
        flight.step = 0;
        flight.count = 0f;
        flight.speed = speed;
        flight.pickUpDelay = pickUpDelay;
        flight.onStart = onStart;
        flight.onComplete = onComplete;
        flight.targetParent = targetParent ?? tar;
        flight.stack = this;
        flight.canPick = false;
        if (pickUpDelay <= 0f)
            flight.Pick();
        onBezierMoves.Add(flight);
    }

    public void StartStackCoroutine()
    {
        // A second start would step every flight twice a frame.
        StopRoutine(cor);
        cor = StartRoutine(CallBezier());
    }

    public void StopStackCoroutine() => StopRoutine(cor);

    /// <summary>The quadratic curve through <paramref name="control"/> at <paramref name="t"/>.</summary>
    public static Vector3 GetBezierPos(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        var u = 1f - t;
        return u * u * start + 2f * t * u * control + t * t * end;
    }

    private IEnumerator CallBezier()
    {
        while (true)
        {
            StepFlights();
            yield return null;
        }
    }

    private void StepFlights()
    {
        // The count is read on every turn: flights added by callbacks are stepped in the same pass.
        for (var i = 0; i < onBezierMoves.Count; i++)
        {
            var flight = onBezierMoves[i];
            if (flight.OnUpdate())
                continue;
            var index = IndexOfEnded(flight, i);
            if (index < 0)
                continue;
            onBezierMoves.RemoveAt(index);
            Recycle(flight);
            if (index <= i)
                i--;
            if (onBezierMoves.Count == 0)
                OnComplete();
        }
    }

    /// <summary>Where the ended flight sits now: a callback may have reshaped the list, or emptied it.</summary>
    private int IndexOfEnded(OnBezierMove flight, int expected)
        => expected < onBezierMoves.Count && ReferenceEquals(onBezierMoves[expected], flight)
            ? expected
            : onBezierMoves.IndexOf(flight);

    private void Recycle(OnBezierMove flight)
    {
        flight.Clear();
        _spare.Push(flight);
    }
}
