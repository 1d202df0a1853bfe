using System.Numerics;
using Engine.Physics;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts for rigid bodies. Kinematic bodies are moved with MovePosition/MoveRotation so they
/// push what they meet; dynamic bodies are placed directly. Each tween targets its body.
/// </summary>
public static class RigidbodyTweens
{
    public static ValueTween<Vector3> TweenMove(this Rigidbody body, Vector3 end, float duration)
        => Tweens.To(() => body.Position, p => Place(body, p), end, duration).SetTarget(body);

    public static ValueTween<Quaternion> TweenRotate(this Rigidbody body, Quaternion end, float duration)
        => Tweens.To(() => body.Rotation, r => Turn(body, r), end, duration).SetTarget(body);

    public static Tween TweenJump(this Rigidbody body, Vector3 end, float jumpPower, int jumps, float duration)
        => Tweens.Jump(() => body.Position, p => Place(body, p), end, jumpPower, jumps, duration).SetTarget(body);

    private static void Place(Rigidbody body, Vector3 position)
    {
        if (body.IsKinematic)
            body.MovePosition(position);
        else
            body.Position = position;
    }

    private static void Turn(Rigidbody body, Quaternion rotation)
    {
        if (body.IsKinematic)
            body.MoveRotation(rotation);
        else
            body.Rotation = rotation;
    }
}
