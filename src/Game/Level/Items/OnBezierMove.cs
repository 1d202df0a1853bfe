using System.Numerics;
using Engine;

/// <summary>
/// One item flight of a <see cref="BezierManager"/>: waits out its pick-up delay, then follows a
/// quadratic curve to a destination that is read anew every step, turning towards
/// <see cref="targetParent"/>'s rotation.
/// </summary>
public class OnBezierMove
{
    public Transform target = null!;
    /// <summary>The destination: the transform's position plus the offset, or the offset alone.</summary>
    public (Transform? Point, Vector3 Offset) end;
    /// <summary>The curve's control point.</summary>
    public Vector3 height;
    public float f;
    public int step;
    public float speed;
    public float pickUpDelay;
    public bool canPick;
    public float count;
    public Quaternion rotation;
    public Vector3 position;
    public BezierManager stack = null!;
    public Action? onStart;
    public Action? onComplete;
    /// <summary>The rotation the item turns to; without one it keeps its own.</summary>
    public Transform? targetParent;
    public bool isLocal;

    /// <summary>Advances the flight by this frame; false once it has arrived or its item is gone.</summary>
    public bool OnUpdate()
    {
        // A destroyed item has nothing left to move or to call back about.
        if (!target.Alive())
            return false;

        if (!canPick)
        {
            count += Time.DeltaTime;
            if (count >= pickUpDelay)
            {
                Pick();
                onStart?.Invoke();
            }
            return true;
        }

        f += Time.DeltaTime * speed;
        var destination = Destination();
        SetPosition(BezierManager.GetBezierPos(position, height, destination, f));
        var finalRotation = targetParent?.Rotation ?? rotation;
        target.Rotation = Quaternion.Lerp(rotation, finalRotation, Math.Clamp(f, 0f, 1f));
        if (f < 1f)
            return true;

        SetPosition(destination);
        target.Rotation = finalRotation;
        onComplete?.Invoke();
        return false;
    }

    /// <summary>Records where the item starts moving from.</summary>
    internal void Pick()
    {
        rotation = target.Rotation;
        position = CurrentPosition(target);
        canPick = true;
    }

    internal Vector3 Destination()
    {
        var point = end.Point;
        var origin = point is null ? Vector3.Zero : CurrentPosition(point);
        return origin + end.Offset;
    }

    private Vector3 CurrentPosition(Transform t) => isLocal ? t.LocalPosition : t.Position;

    private void SetPosition(Vector3 value)
    {
        if (isLocal)
            target.LocalPosition = value;
        else
            target.Position = value;
    }

    /// <summary>Drops every reference so a spare record keeps nothing alive.</summary>
    internal void Clear()
    {
        target = null!;
        end = default;
        stack = null!;
        onStart = null;
        onComplete = null;
        targetParent = null;
    }
}
